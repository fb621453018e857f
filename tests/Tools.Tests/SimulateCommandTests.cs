namespace Velto.Tools.Tests;

public class SimulateCommandTests
{
    private static (int code, string output, string error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = Program.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    [Theory]
    [InlineData("--policy", "bold", "bold")]
    [InlineData("--ads", "sometimes", "sometimes")]
    [InlineData("--lives", "many", "many")]
    public void An_option_out_of_its_values_is_refused_before_anything_is_played(string option, string value, string named)
    {
        (int code, string output, string error) = Run("simulate", option, value);
        Assert.NotEqual(0, code);
        Assert.DoesNotContain("lives=", output, StringComparison.Ordinal);
        Assert.Contains(named, error, StringComparison.Ordinal);
    }

    [Fact]
    public void No_lives_or_a_missing_sheets_folder_is_named_and_exits_two()
    {
        Assert.Equal(2, Run("simulate", "--lives", "0").code);
        (int code, _, string error) = Run("simulate", "--sheets", Path.Combine(Path.GetTempPath(), "no-such-velto-sheets"));
        Assert.Equal(2, code);
        Assert.Contains("no sheets folder", error, StringComparison.Ordinal);
    }
}
