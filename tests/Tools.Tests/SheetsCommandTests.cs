/*
 * Runs the "sheets check" command on small sheet folders written for each case, on the shipped
 * sheets and on a folder that does not exist. WriteSheets lays down valid files plus one extra kid
 * row chosen by the test, and Run returns the exit code with all the text printed. Exit code 0
 * goes with no errors and 1 with problems found, and the printed counts are checked against the
 * rows written.
 */
namespace Velto.Tools.Tests;

public class SheetsCommandTests
{
    /// <summary>
    /// Error text is appended to the output, so an exact comparison also fails on an unexpected
    /// error message.
    /// </summary>
    private static (int code, string output) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = Program.Run(args, output, error);
        return (code, output.ToString() + error.ToString());
    }

    /// <summary>
    /// Returns the "sheets" folder below root, which leaves root free for a levels.json beside it.
    /// The extra row is the third line of kid.csv, after the header and kid_01.
    /// </summary>
    private static string WriteSheets(string root, string kidRow)
    {
        string dir = Path.Combine(root, "sheets");
        Directory.CreateDirectory(dir);
        string header = string.Join(",", QuestionColumns.Names);
        // Four filled fields and 26 trailing commas make 30 fields. A row passed in as kidRow
        // needs the same width.
        string Row(string id) => id + ",Text of " + id + ",SingleQuestion,Random" + new string(',', 26);
        foreach (string file in QuestionSheetLoader.FileNames)
            File.WriteAllText(Path.Combine(dir, file), header + "\n" + Row(Path.GetFileNameWithoutExtension(file) + "_01") + "\n");
        File.AppendAllText(Path.Combine(dir, "kid.csv"), kidRow + "\n");
        return dir;
    }

    [Fact]
    public void Clean_sheets_print_the_summary_and_exit_zero()
    {
        string root = Directory.CreateTempSubdirectory("velto-tools-").FullName;
        try
        {
            string dir = WriteSheets(root, "kid_02,Fine,SingleQuestion,Random" + new string(',', 26));
            (int code, string output) = Run("sheets", "check", dir);
            Assert.Equal(0, code);
            // Six files with one row each plus kid_02 make 7 questions.
            Assert.Equal("6 sheets, 7 questions, 0 errors, 0 warnings" + Environment.NewLine, output);
        }
        finally { Directory.Delete(root, true); }
    }

    [Fact]
    public void A_problem_is_printed_as_file_line_column_and_the_exit_code_is_one()
    {
        string root = Directory.CreateTempSubdirectory("velto-tools-").FullName;
        try
        {
            // The trailing commas drop to 19 because more fields are written out: "a" lands at
            // index 9 and "Coin:x" at index 10, the first answer's precondition, and the row still
            // has 30 fields.
            string dir = WriteSheets(root, "kid_02,Bad,SingleQuestion,Random,,,,,,a,Coin:x" + new string(',', 19));
            (int code, string output) = Run("sheets", "check", dir);
            Assert.Equal(1, code);
            string kid = Path.Combine(dir, "kid.csv");
            Assert.Equal(
                $"{kid}:3:answer01Precondition: 'x' is not a whole number (such as 5, +3 or -2)" + Environment.NewLine
                + "6 sheets, 6 questions, 1 errors, 0 warnings" + Environment.NewLine,
                output);
        }
        finally { Directory.Delete(root, true); }
    }

    [Fact]
    public void Level_lists_beside_the_sheets_that_the_game_would_refuse_are_errors_too()
    {
        string root = Directory.CreateTempSubdirectory("velto-tools-").FullName;
        try
        {
            string dir = WriteSheets(root, "kid_02,Fine,SingleQuestion,Random" + new string(',', 26));
            // The command line names just the sheets folder, so the checker has to find this file
            // in its parent. "Fine" is the control, "Empty" has no levels, and in "Slotless" the
            // second level alone is at fault.
            File.WriteAllText(Path.Combine(root, "levels.json"), """
                {"levelLists":[{"name":"Fine","levels":[{"ID":"Baby","questions":[{}]}]},{"name":"Empty","levels":[]},
                 {"name":"Slotless","levels":[{"ID":"Baby","questions":[{}]},{"ID":"Kid","questions":[]}]}]}
                """);
            (int code, string output) = Run("sheets", "check", dir);
            Assert.Equal(1, code);
            string levels = Path.Combine(root, "levels.json");
            // The one-row sheets are also too thin for the slots of these lists; only the list errors matter here.
            Assert.Contains($"{levels}: list 'Empty' has no levels" + Environment.NewLine, output, StringComparison.Ordinal);
            // The message names the level as well as the list, since the Baby level of the same
            // list is valid.
            Assert.Contains($"{levels}: list 'Slotless' level 'Kid' has no question slots" + Environment.NewLine, output, StringComparison.Ordinal);
            Assert.DoesNotContain("levels.json: list 'Fine'", output, StringComparison.Ordinal);
        }
        finally { Directory.Delete(root, true); }
    }

    [Fact]
    public void Without_a_folder_the_shipped_sheets_are_checked_and_pass()
    {
        (int code, string output) = Run("sheets", "check");
        // Clean includes the Chinese: every text of the sheets and level lists is translated from its English as it is now.
        Assert.Equal(0, code);
        // The number of questions is left open, so adding questions to the shipped sheets does not
        // break this test.
        Assert.StartsWith("6 sheets, ", output, StringComparison.Ordinal);
        Assert.EndsWith("0 errors, 0 warnings" + Environment.NewLine, output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_folder_is_an_error()
    {
        (int code, string output) = Run("sheets", "check", Path.Combine(Path.GetTempPath(), "velto-no-such-folder"));
        // A path that does not exist counts as a failed check with code 1, whereas an empty folder
        // argument is a wrong command line with code 2.
        Assert.Equal(1, code);
        Assert.Contains("folder not found", output, StringComparison.Ordinal);
    }
}
