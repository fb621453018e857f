namespace Velto.Tools.Tests;

public class FlowsCommandTests
{
    // The probed copy of the game plays the real scene: the press, the life game, the runner and the save are on the way.
    [Fact]
    public void The_start_flow_names_the_files_from_the_menu_to_the_runner_and_the_save()
    {
        var output = new StringWriter();
        int code = Program.Run(["flows", "--flow", "start"], output, new StringWriter());
        string text = output.ToString();
        string[] lines = text.Split(Environment.NewLine);
        Assert.Equal(0, code);
        Assert.StartsWith("start: ", text, StringComparison.Ordinal);
        foreach (string file in new[] { "ui/MainMenuPanel.cs", "runner/TouchController.cs", "runner/Player.cs", "persistence/DataManager.cs" })
            Assert.Contains("  " + file, lines);
        Assert.DoesNotContain("simulation/", text, StringComparison.Ordinal);
        // The save is written by generated serializers: they count as the one file declaring their context.
        Assert.Contains("  content/GameJsonContext.cs", lines);
        Assert.DoesNotContain("obj/", text, StringComparison.Ordinal);
    }
}
