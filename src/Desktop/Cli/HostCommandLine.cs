using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Velto.Desktop.Cli;

/// <summary>The options of the Velto executable and how they turn into <see cref="HostOptions"/>.</summary>
internal sealed class HostCommandLine
{
    private static readonly string[] AdsModes = ["always", "never", "flaky"];

    private readonly Option<string?> dataDir = new("--data-dir") { Description = "Folder for the player's files (default: VELTO_DATA_DIR or the user's application-data folder)", HelpName = "DIR" };
    private readonly Option<int?> seed = new("--seed") { Description = "Seed of the game's random generator", HelpName = "N" };
    private readonly Option<(int Width, int Height)?> size = new("--size") { Description = "Window size in pixels", HelpName = "WxH", CustomParser = ParseSize };
    private readonly Option<bool> fullscreen = new("--fullscreen") { Description = "Start in fullscreen (F11 toggles)" };
    private readonly Option<bool> autoplay = new("--autoplay") { Description = "Let the game's automatic player play" };
    private readonly Option<string?> autoplayPolicy = new("--autoplay-policy") { Description = "How the automatic player picks lanes", HelpName = "random|cautious|greedy|reckless" };
    private readonly Option<int> frames = new("--frames") { Description = "Exit after N frames", HelpName = "N" };
    private readonly Option<string?> screenshotDir = new("--screenshot-dir") { Description = "Folder for periodic screenshots", HelpName = "DIR" };
    private readonly Option<int> screenshotEvery = new("--screenshot-every") { Description = "Save a screenshot every N frames", HelpName = "N" };
    private readonly Option<bool> fixedStep = new("--fixed-step") { Description = "Step the game by 1/60 s each frame whatever the real time" };
    private readonly Option<string?> scene = new("--scene") { Description = "Load this registered scene instead of the first one", HelpName = "NAME" };
    private readonly Option<string?> ads = new("--ads") { Description = "How the simulated ad network behaves", HelpName = "always|never|flaky" };
    private readonly Option<bool> failOnErrors = new("--fail-on-errors") { Description = "Exit with code 4 when game code logged errors" };
    private readonly Option<string?> checkScreenshots = new("--check-screenshots") { Description = "Check that every PNG in DIR has enough distinct colours, then exit", HelpName = "DIR" };
    private readonly Option<int> minColours = new("--min-colours") { Description = "Distinct colours a screenshot needs (with --check-screenshots)", HelpName = "N", DefaultValueFactory = _ => 8 };
    private readonly Option<bool> msaa = new("--msaa") { Description = "Smooth edges with 4x multisampling (slow on software OpenGL)" };
    private readonly Option<bool> mute = new("--mute") { Description = "Play without sound (the sound device is not opened)" };
    private readonly Option<bool> bench = new("--bench") { Description = "Measure drawing speed with a synthetic scene, then exit" };

    public HostCommandLine()
    {
        ads.AcceptOnlyFromAmong(AdsModes);
        frames.Validators.Add(r => NotNegative(r, frames));
        screenshotEvery.Validators.Add(r => NotNegative(r, screenshotEvery));
        Root = new RootCommand("Velto: a lane-runner life simulator")
        {
            dataDir, seed, size, fullscreen, autoplay, autoplayPolicy, frames, screenshotDir, screenshotEvery,
            fixedStep, scene, ads, failOnErrors, checkScreenshots, minColours, msaa, bench, mute,
        };
        Root.Validators.Add(r =>
        {
            if (r.GetValue(screenshotEvery) > 0 && string.IsNullOrEmpty(r.GetValue(screenshotDir)))
                r.AddError("--screenshot-every needs --screenshot-dir");
        });
    }

    public RootCommand Root { get; }

    /// <summary>The options, or null with the parser's messages when the command line is wrong.</summary>
    public HostOptions? Parse(IReadOnlyList<string> args, out IReadOnlyList<string> errors)
    {
        ParseResult result = Root.Parse(args);
        errors = result.Errors.Select(e => e.Message).ToList();
        return errors.Count > 0 ? null : ToOptions(result);
    }

    public HostOptions ToOptions(ParseResult r)
    {
        (int Width, int Height)? wh = r.GetValue(size);
        return new HostOptions
        {
            DataDir = r.GetValue(dataDir),
            Seed = r.GetValue(seed),
            Width = wh?.Width ?? HostOptions.DefaultWidth,
            Height = wh?.Height ?? HostOptions.DefaultHeight,
            SizeGiven = wh is not null,
            Fullscreen = r.GetValue(fullscreen),
            Autoplay = r.GetValue(autoplay),
            AutoplayPolicy = r.GetValue(autoplayPolicy) ?? Hosting.AutoplayHook.DefaultPolicy,
            Frames = r.GetValue(frames),
            ScreenshotDir = r.GetValue(screenshotDir),
            ScreenshotEvery = r.GetValue(screenshotEvery),
            FixedStep = r.GetValue(fixedStep),
            Scene = r.GetValue(scene),
            Ads = r.GetValue(ads),
            FailOnErrors = r.GetValue(failOnErrors),
            CheckScreenshots = r.GetValue(checkScreenshots),
            MinColours = r.GetValue(minColours),
            Msaa = r.GetValue(msaa),
            Bench = r.GetValue(bench),
            Mute = r.GetValue(mute),
        };
    }

    /// <summary>"540x960" to a size; both sides between 64 and 8192 pixels.</summary>
    internal static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        string[] parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 64 and <= 8192 && height is >= 64 and <= 8192;
    }

    private static (int, int)? ParseSize(ArgumentResult r)
    {
        string text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        if (TryParseSize(text, out int w, out int h)) return (w, h);
        r.AddError($"--size wants WIDTHxHEIGHT in pixels (64 to 8192 each), not '{text}'");
        return null;
    }

    private static void NotNegative(OptionResult r, Option<int> option)
    {
        if (r.GetValueOrDefault<int>() < 0) r.AddError($"{option.Name} cannot be negative");
    }
}
