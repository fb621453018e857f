/*
 * Boots the game without a window and reports texts that do not fit their boxes. The constructor
 * runs the scene until the loading overlay has closed; ShowEverythingAtItsLongest then has to be
 * called before Faults, which only judges what is drawn at that moment. Faults collects the draw
 * commands, lays each text out again with the shipped fonts' metrics and names the scene objects
 * that hold a failing text. Dispose ends the host and removes the temporary save folder.
 */
using Velto.Desktop.Input;
using Velto.Desktop.Text;
using Velto.Desktop.Ui;

namespace Velto.Desktop.Tests.Ui;

using Text = Velto.Engine.Text;

/// <summary>
/// The real first scene booted headless at a window size and in a language, with every panel and
/// overlay shown at once and every changing text filled with the longest value it can take.
/// Its texts are then laid out exactly as the window would draw them, from the font files.
/// </summary>
internal sealed class FitScene : IDisposable
{
    /// <summary>
    /// Pixels by which a text may exceed its box before it counts as a fault.
    /// </summary>
    private const float Slack = 0.5f;
    private static readonly string DataFolder = Path.Combine(AppContext.BaseDirectory, "data");
    private static readonly FontFileMetrics Metrics = FontFileMetrics.Load(Path.Combine(DataFolder, "fonts"))!;

    private readonly string folder = Directory.CreateTempSubdirectory("velto-fit").FullName;
    private readonly HeadlessHost host;
    private readonly FontTextMeasurer measurer = new(Metrics);
    private readonly LongestTexts longest;

    public FitScene(int windowWidth, int windowHeight, string language)
    {
        // The world gets the size of the letterboxed area, not of the window, so layout follows
        // the part that is really drawn on.
        Letterbox box = Letterbox.Fit(windowWidth, windowHeight);
        var options = new WorldOptions
        {
            DataPath = DataFolder,
            PersistentDataPath = folder,
            RethrowExceptions = true,
            Clock = new ManualClock(new DateTime(2026, 3, 14, 9, 0, 0, DateTimeKind.Utc)),
            ScreenWidth = box.Width,
            ScreenHeight = box.Height,
            Seed = 7,
        };
        // The locale has to be in the options before the host is built from them. Any language
        // other than Chinese selects English.
        options.HostSettings[Localization.LocaleSetting] = language == Languages.Chinese ? "zh_CN.UTF-8" : "en_US.UTF-8";
        host = new HeadlessHost(options);
        GameBoot.Register(host.World);
        host.World.LoadScene(GameBoot.FirstScene);
        Loader loader = EngineObject.FindObjectOfType<Loader>(true)!;
        host.Step();
        // The overlay counts as closed once its object is inactive; the loader was looked up
        // before the first step so that its state can be watched here.
        host.RunUntil(() => !loader.canvasGroup.gameObject.activeSelf, 15, "the loading overlay to close");
        longest = new LongestTexts(measurer);
    }

    public World World => host.World;

    /// <summary>Every object under every canvas shown at full opacity, then the longest values put in.</summary>
    public void ShowEverythingAtItsLongest()
    {
        using World.Scope scope = World.Enter();
        // Inactive canvases are included, and nested ones are reached through the recursion from
        // their root.
        foreach (Canvas canvas in EngineObject.FindObjectsOfType<Canvas>(true))
            if (canvas.isRootCanvas || canvas.transform.parent is null) ShowAll(canvas.transform);
        longest.FillInto(World);
    }

    /// <summary>One line per text that runs out of its box or breaks inside a word; empty when all fit.</summary>
    public List<string> Faults()
    {
        var commands = new List<UiDrawCommand>();
        new UiRenderList { textMeasurer = measurer }.Collect(World, commands);
        var texts = TextsByContent();
        var faults = new List<string>();
        var layout = new TextLayout();
        var rich = new RichText();
        var runs = new List<TextRun>();
        int checkedTexts = 0;
        foreach (UiDrawCommand c in commands)
        {
            if (c.kind != UiDrawKind.Text || string.IsNullOrEmpty(c.text)) continue;
            checkedTexts++;
            string? fault = Check(c, layout, rich, runs);
            if (fault is not null) faults.Add($"{Names(texts, c.text)} \"{c.text}\": {fault}");
        }
        // An empty list would also result if hardly anything was drawn, so fewer than 50 checked
        // texts is itself a fault.
        if (checkedTexts < 50) faults.Add($"only {checkedTexts} texts were drawn; the panels did not all show");
        return faults;
    }

    /// <summary>
    /// Returns the first fault found, testing width, then height, then broken words, or null when
    /// the text fits.
    /// </summary>
    private static string? Check(in UiDrawCommand c, TextLayout layout, RichText rich, List<TextRun> runs)
    {
        List<TextRun>? styled = null;
        if (c.richText)
        {
            rich.Parse(c.text!, runs);
            for (int i = 0; i < runs.Count; i++)
            {
                TextRun r = runs[i];
                // Tagged sizes need the same conversion as the base font size below, or the two
                // would be laid out at different scales. A run without a size tag holds 0 and
                // stays 0.
                r.size *= UiRenderer.EmToPixelHeight;
                runs[i] = r;
            }
            styled = runs;
        }
        float size = c.fontSize * UiRenderer.EmToPixelHeight;
        // Without wrapping the width passed is 0, which keeps the text on one line and lets the
        // width test catch the overflow.
        layout.Build(c.text!, styled, size, new Color(1f, 1f, 1f, 1f), c.bold, c.lineSpacing, c.wrap ? c.rect.width : 0f, Metrics);
        if (layout.Width > c.rect.width + Slack) return $"{layout.Width:F0} px wide in a box of {c.rect.width:F0}";
        if (layout.Height > c.rect.height + Slack) return $"{layout.Height:F0} px high in a box of {c.rect.height:F0} ({layout.Lines.Count} lines)";
        // Texts with their own line breaks skip the word test, because "a\nb" would look just like
        // a word split between a and b.
        if (!c.text!.Contains('\n') && BreaksAWord(layout)) return "a word is broken over two lines";
        return null;
    }

    // A line that starts where no blank and no Chinese character allowed a break.
    private static bool BreaksAWord(TextLayout layout)
    {
        for (int i = 1; i < layout.Lines.Count; i++)
        {
            int first = layout.Lines[i].first;
            // An empty last line may start past the final glyph, and a line starting at glyph 0
            // has none before it to compare.
            if (first == 0 || first >= layout.Glyphs.Count) continue;
            int before = layout.Glyphs[first - 1].codepoint, after = layout.Glyphs[first].codepoint;
            // For "abcdefghij" broken after c, the pair c and d has neither a blank nor a Chinese
            // character, so the word was cut.
            if (before != ' ' && !GlyphSet.IsCjk(before) && !GlyphSet.IsCjk(after)) return true;
        }
        return false;
    }

    private static void ShowAll(Transform node)
    {
        node.gameObject.SetActive(true);
        foreach (CanvasGroup group in node.gameObject.GetComponents<CanvasGroup>()) group.alpha = 1f;
        for (int i = 0; i < node.childCount; i++) ShowAll(node.GetChild(i));
    }

    private Dictionary<string, List<string>> TextsByContent()
    {
        // Keys are compared by reference, so equal strings held as separate objects get separate
        // entries. A lookup succeeds only with the same string object the Text component returned;
        // otherwise Names answers "?".
        var map = new Dictionary<string, List<string>>(ReferenceEqualityComparer.Instance as IEqualityComparer<string>);
        using World.Scope scope = World.Enter();
        foreach (Text t in EngineObject.FindObjectsOfType<Text>(true)!)
        {
            if (!map.TryGetValue(t.text, out List<string>? names)) map[t.text] = names = new List<string>();
            // Several components can share one string object, and then all their paths are listed
            // in the fault.
            names.Add(PathOf(t.transform));
        }
        return map;
    }

    private static string Names(Dictionary<string, List<string>> texts, string text) =>
        texts.TryGetValue(text, out List<string>? names) ? string.Join(" | ", names) : "?";

    private static string PathOf(Transform t) => t.parent is null ? t.gameObject.name : PathOf(t.parent) + "/" + t.gameObject.name;

    public void Dispose()
    {
        // The host is ended before its save folder is deleted, since the world was given that
        // folder as its persistent data path.
        host.Dispose();
        // A folder that cannot be deleted because of an I/O error is left behind and does not fail
        // the test.
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
