using Velto.Desktop.Input;

namespace Velto.Desktop.Hosting;

/// <summary>
/// The in-game log of a development build (F3): the last lines of the world's log over the top of
/// the screen, debug lines included, with their colour tags shown as colours rather than written out.
/// </summary>
internal sealed class LogView
{
    public const int Lines = 16;

    private static readonly Color Back = new(0f, 0f, 0f, 0.72f);
    private static readonly Color Debug = new(0.65f, 0.65f, 0.7f, 1f);
    private static readonly Color Warning = Color.Html("#FFD24A");
    private static readonly Color Error = Color.Html("#FF6B6B");

    public bool Shown { get; private set; }

    public void Toggle() => Shown = !Shown;

    /// <summary>Adds the view's box and lines after the game's own UI, so it draws on top.</summary>
    public void AddTo(List<UiDrawCommand> commands, LogHub log, in Letterbox box)
    {
        if (!Shown) return;
        float lineHeight = MathF.Max(12f, box.Height / 48f);
        float height = lineHeight * Lines + 8f;
        commands.Add(new UiDrawCommand { kind = UiDrawKind.Box, rect = new Rect(0f, box.Height - height, box.Width, height), color = Back, fillAmount = 1f });
        IReadOnlyList<LogEntry> entries = log.Entries;
        int first = Math.Max(0, entries.Count - Lines);
        for (int i = first; i < entries.Count; i++)
        {
            float top = box.Height - 4f - (i - first + 1) * lineHeight;
            var rect = new Rect(6f, top, box.Width - 12f, lineHeight);
            commands.Add(new UiDrawCommand
            {
                kind = UiDrawKind.Text, rect = rect, clip = rect, text = entries[i].Message, color = ColourOf(entries[i].Level),
                fontSize = lineHeight * 0.8f, alignment = TextAnchor.MiddleLeft, richText = true,
            });
        }
    }

    private static Color ColourOf(LogLevel level) => level switch
    {
        LogLevel.Debug => Debug,
        LogLevel.Info => Color.white,
        LogLevel.Warning => Warning,
        _ => Error,
    };
}
