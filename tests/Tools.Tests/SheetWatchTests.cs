/*
 * Checks the watcher that runs the sheet check again after a file is saved. Changed only notes a
 * save; Pump does the check and reports whether it ran one, so the test calls both by hand and
 * needs no file system events. Both the check and the watcher write to the same StringWriter.
 */
namespace Velto.Tools.Tests;

public class SheetWatchTests
{
    /// <summary>
    /// The refused names include the swap, backup and lock files that editors leave beside a sheet
    /// while it is being edited.
    /// </summary>
    [Theory]
    [InlineData("kid.csv", true)]
    [InlineData("levels.json", true)]
    [InlineData(".kid.csv.swp", false)]
    [InlineData("kid.csv~", false)]
    [InlineData("~$kid.csv", false)]
    [InlineData("notes.txt", false)]
    public void Only_saves_of_files_the_check_reads_count(string name, bool counts) =>
        Assert.Equal(counts, SheetWatch.Concerns(Path.Combine("sheets", name)));

    [Fact]
    public void A_save_is_checked_once_at_the_next_pump_and_the_new_problem_is_printed()
    {
        string root = Directory.CreateTempSubdirectory("velto-watch-").FullName;
        try
        {
            string dir = Path.Combine(root, "sheets");
            Directory.CreateDirectory(dir);
            string header = string.Join(",", QuestionColumns.Names);
            // Every sheet gets a header and one valid row: four filled columns and 26 commas make
            // 30 columns.
            foreach (string file in QuestionSheetLoader.FileNames)
                File.WriteAllText(Path.Combine(dir, file), header + "\n" + Path.GetFileNameWithoutExtension(file) + "_01,Text,SingleQuestion,Random" + new string(',', 26) + "\n");
            var output = new StringWriter();
            using var watch = new SheetWatch(() => SheetsCommand.Check(dir, output), output);
            Assert.False(watch.Pump());

            string kid = Path.Combine(dir, "kid.csv");
            File.AppendAllText(kid, "kid_02,Bad,SingleQuestion,Random,,,,,,a,Coin:x" + new string(',', 19) + "\n");
            // Two notices for one save must lead to a single check, so the second Pump below
            // returns false.
            watch.Changed(kid);
            watch.Changed(kid);

            Assert.True(watch.Pump());
            Assert.False(watch.Pump());
            string printed = output.ToString();
            Assert.Contains("kid.csv changed, checking again", printed);
            Assert.Contains($"{kid}:3:", printed);
        }
        finally { Directory.Delete(root, true); }
    }

    [Fact]
    public void Watching_a_folder_that_is_not_there_says_so_and_exits_two()
    {
        var output = new StringWriter();
        // The random name makes sure that the folder does not exist. With a token that is never
        // cancelled, Watch has to return by itself.
        string missing = Path.Combine(Path.GetTempPath(), "velto-no-such-" + Guid.NewGuid().ToString("N"));
        Assert.Equal(2, SheetsCommand.Watch(missing, output, CancellationToken.None));
        Assert.Contains("no such folder", output.ToString());
    }
}
