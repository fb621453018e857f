/*
 * Checks how logged text reaches its outputs, first through MarkupTags.Strip on single strings,
 * then through a LogHub that hands three messages to a recording sink. The hub's stored entries
 * keep their markup, while the lines formatted by the sink come out without it.
 */
namespace Velto.Engine.Tests.Logging;

public class LogOutputTests
{
    private sealed class Capture : ILogSink
    {
        public List<string> Lines { get; } = new();

        public void Write(LogLevel level, string message) => Lines.Add(LogHub.Format(level, message));
    }

    /// <summary>
    /// Upper-case SIZE goes like lower-case tags, but an unknown tag name, a bare bracket and a
    /// color tag with no closing bracket stay as typed.
    /// </summary>
    [Theory]
    [InlineData("<color=white>[DataManager]</color> ---> File Exists", "[DataManager] ---> File Exists")]
    [InlineData("<color=white>[sub-game]</color><color=yellow>[VeltoGame]</color> ---> Init", "[sub-game][VeltoGame] ---> Init")]
    [InlineData("<b>Bold</b> and <SIZE=40>big</size>, <i>leaning</i>", "Bold and big, leaning")]
    [InlineData("3 < 5 and <3 and a <tag> stay, as does <color unclosed", "3 < 5 and <3 and a <tag> stay, as does <color unclosed")]
    [InlineData("no markup", "no markup")]
    public void Text_outputs_drop_the_markup_tags_and_keep_every_other_angle_bracket(string logged, string written)
    {
        Assert.Equal(written, MarkupTags.Strip(logged));
    }

    [Fact]
    public void Debug_lines_stay_in_memory_while_the_sinks_get_the_rest_without_markup()
    {
        var log = new LogHub(echoToConsole: false);
        var sink = new Capture();
        log.AddSink(sink);

        log.Write(LogLevel.Debug, "Haptic: LightImpact");
        log.Write(LogLevel.Info, "<color=white>[Loader]</color> ---> ready");
        log.Write(LogLevel.Warning, "<b>careful</b>");

        Assert.Equal(["[Loader] ---> ready", "[warning] careful"], sink.Lines);
        Assert.True(log.Contains("Haptic: LightImpact"));
        // Index 1 is the Info message, because the Debug line holds index 0 although the sink did
        // not receive it.
        Assert.Equal("<color=white>[Loader]</color> ---> ready", log.Entries[1].Message);
    }
}
