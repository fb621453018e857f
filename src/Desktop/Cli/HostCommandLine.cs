/*
 * Declares the command line as option fields, gathers them under Root and converts a parsed result
 * into HostOptions. Bad input is refused in two places: custom parsers turn text into numbers and
 * sizes, and validators check names, folders and the one rule that spans two options. Both add an
 * error to the result instead of throwing, so several mistakes can be reported together. ToOptions
 * comes last and expects a result without errors, which Parse checks before calling it.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Velto.Desktop.Cli;

/// <summary>The options of the Velto executable and how they turn into <see cref="HostOptions"/>.</summary>
internal sealed class HostCommandLine
{
    /// <summary>
    /// Compared with exact case, so "Always" is refused.
    /// </summary>
    private static readonly string[] AdsModes = ["always", "never", "flaky"];

    private readonly Option<string?> dataDir = new("--data-dir") { Description = "Folder for the player's files (default: VELTO_DATA_DIR or the user's application-data folder)", HelpName = "DIR" };
    /// <summary>
    /// Nullable so that a missing seed stays distinct from --seed 0; BenchRunner, for one, replaces
    /// only the missing one with 1.
    /// </summary>
    private readonly Option<int?> seed = new("--seed") { Description = "Seed of the game's random generator", HelpName = "N", CustomParser = ParseSeed };
    /// <summary>
    /// Null when not given, which is how ToOptions knows whether the user chose a size.
    /// </summary>
    private readonly Option<(int Width, int Height)?> size = new("--size") { Description = "Window size in pixels", HelpName = "WxH", CustomParser = ParseSize };
    private readonly Option<bool> fullscreen = new("--fullscreen") { Description = "Start in fullscreen (F11 toggles)" };
    private readonly Option<bool> autoplay = new("--autoplay") { Description = "Let the game's automatic player play" };
    private readonly Option<string?> autoplayPolicy = new("--autoplay-policy") { Description = "How the automatic player picks lanes", HelpName = "random|cautious|greedy|reckless" };
    /// <summary>
    /// Without the option this is 0, which BenchRunner takes as "no count given".
    /// </summary>
    private readonly Option<int> frames = Count("--frames", "Exit after N frames");
    private readonly Option<string?> screenshotDir = new("--screenshot-dir") { Description = "Folder for periodic screenshots", HelpName = "DIR" };
    private readonly Option<int> screenshotEvery = Count("--screenshot-every", "Save a screenshot every N frames");
    private readonly Option<bool> fixedStep = new("--fixed-step") { Description = "Step the game by 1/60 s each frame whatever the real time" };
    private readonly Option<string?> scene = new("--scene") { Description = "Load this registered scene instead of the first one", HelpName = "NAME" };
    private readonly Option<string?> ads = new("--ads") { Description = "How the simulated ad network behaves", HelpName = "always|never|flaky" };
    private readonly Option<bool> failOnErrors = new("--fail-on-errors") { Description = "Exit with code 4 when game code logged errors" };
    private readonly Option<string?> checkScreenshots = new("--check-screenshots") { Description = "Check that every PNG in DIR has enough distinct colours, then exit", HelpName = "DIR" };
    private readonly Option<int> minColours = Count("--min-colours", "Distinct colours a screenshot needs (with --check-screenshots)", 8);
    private readonly Option<bool> msaa = new("--msaa") { Description = "Smooth edges with 4x multisampling (slow on software OpenGL)" };
    private readonly Option<bool> mute = new("--mute") { Description = "Play without sound (the sound device is not opened)" };
    private readonly Option<bool> uncapped = new("--uncapped") { Description = "Draw frames as fast as possible: no frame-rate cap, no vertical sync" };
    private readonly Option<bool> bootReport = new("--boot-report") { Description = "Print how long the boot to an interactive main menu took, then exit" };
    private readonly Option<bool> dev = new("--dev") { Description = "Development build: G grows the character, hold S to run 5x faster, Q and Space open the chest screens, Z draws a reward" };
    private readonly Option<bool> bench = new("--bench") { Description = "Play the game autoplayed for --frames frames (or --scene bench, a synthetic scene) and print where the frame time went" };

    public HostCommandLine()
    {
        // The validators look at the typed token through TokenOf, so an option left out passes and
        // its default isn't judged.
        ads.Validators.Add(r => OneOf(r, "--ads", AdsModes));
        dataDir.Validators.Add(r => AFolder(r, "--data-dir"));
        screenshotDir.Validators.Add(r => AFolder(r, "--screenshot-dir"));
        checkScreenshots.Validators.Add(r => AFolder(r, "--check-screenshots"));
        // "--scene --mute" would take the option for a scene's name and open a window on nothing.
        scene.Validators.Add(r =>
        {
            // As a consequence, a scene whose name starts with a dash can't be chosen from the
            // command line.
            if (TokenOf(r) is { } name && name.StartsWith('-')) r.AddError($"--scene wants a scene's name, not the option '{name}'");
        });
        autoplayPolicy.Validators.Add(r => OneOf(r, "--autoplay-policy", PolicyNames()));
        Root = new RootCommand("Velto: a lane-runner life simulator")
        {
            dataDir, seed, size, fullscreen, autoplay, autoplayPolicy, frames, screenshotDir, screenshotEvery,
            fixedStep, scene, ads, failOnErrors, checkScreenshots, minColours, msaa, uncapped, bootReport, dev, bench, mute,
        };
        // RootCommand brings its own --version option, so it is looked up among the options and
        // given this program's action instead of being declared a second time.
        foreach (Option option in Root.Options)
            if (option is VersionOption version) version.Action = new PrintVersionAction();
        // This rule sits on the root because it needs two options at once. It goes by the typed
        // text: "--screenshot-every 0" needs no folder, while "--screenshot-every 60" does.
        Root.Validators.Add(r =>
        {
            if (TokenOf(r.GetResult(screenshotEvery)) is { } every && every != "0" && string.IsNullOrEmpty(r.GetValue(screenshotDir)))
                r.AddError("--screenshot-every needs --screenshot-dir");
        });
    }

    /// <summary>
    /// Open to callers that parse for themselves; they pass their result to ToOptions.
    /// </summary>
    public RootCommand Root { get; }

    /// <summary>The options, or null with the parser's messages when the command line is wrong.</summary>
    public HostOptions? Parse(IReadOnlyList<string> args, out IReadOnlyList<string> errors)
    {
        // Parsing only collects messages and runs no option's action. A single error is enough to
        // return null, so a caller never gets half-valid options.
        ParseResult result = Root.Parse(args);
        errors = result.Errors.Select(e => e.Message).ToList();
        return errors.Count > 0 ? null : ToOptions(result);
    }

    /// <summary>
    /// Fills in defaults for size and autoplay policy only. Data folder, seed, scene and ads stay
    /// null when not given, leaving the choice to whoever reads the options. SizeGiven is true even
    /// when the typed size equals the default.
    /// </summary>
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
            AutoplayPolicy = r.GetValue(autoplayPolicy) ?? AutoPlayer.DefaultAutoplayPolicy,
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
            Uncapped = r.GetValue(uncapped),
            BootReport = r.GetValue(bootReport),
            Dev = r.GetValue(dev),
            Bench = r.GetValue(bench),
            Mute = r.GetValue(mute),
        };
    }

    /// <summary>"540x960" to a size; both sides between 64 and 8192 pixels.</summary>
    internal static bool TryParseSize(string text, out int width, out int height)
    {
        // Set first because the checks below stop at the first failure and might not reach both.
        // After a false result the values mean nothing: "32x960" leaves 32 and 960 behind but is
        // refused as too narrow.
        width = height = 0;
        string[] parts = text.Split('x', 'X');
        // Exactly two parts are needed, so "540" and "540x960x2" fail. NumberStyles.None takes
        // digits only, which also refuses signs and blanks, as in "540 x 960".
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 64 and <= 8192 && height is >= 64 and <= 8192;
    }

    private static (int, int)? ParseSize(ArgumentResult r)
    {
        // A missing value becomes empty text, which fails the parse below and gets the ordinary
        // message instead of an index error.
        string text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        if (TryParseSize(text, out int w, out int h)) return (w, h);
        r.AddError($"--size wants WIDTHxHEIGHT in pixels (64 to 8192 each), not '{text}'");
        // The added error makes Parse fail, so this null isn't mistaken for "no size given".
        return null;
    }

    /// <summary>A whole number from 0 to <see cref="MaxCount"/>; anything else is refused with its name, never thrown.</summary>
    private static Option<int> Count(string name, string description, int fallback = 0) => new(name)
    {
        Description = description,
        HelpName = "N",
        DefaultValueFactory = _ => fallback,
        CustomParser = r => ParseCount(r, name),
    };

    /// <summary>
    /// Well under int.MaxValue. 100000001 parses but is refused by this bound, while 3000000000
    /// already fails as an int; both get the same message.
    /// </summary>
    public const int MaxCount = 100_000_000;

    private static int ParseCount(ArgumentResult r, string name)
    {
        string text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        // Digits only: "-5", "+5" and "1e3" are refused, so an accepted count can't be negative.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n <= MaxCount) return n;
        r.AddError($"{name} wants a whole number from 0 to {MaxCount}, not '{text}'");
        // Only a filler, since the error above already rejects the command line.
        return 0;
    }

    private static int? ParseSeed(ArgumentResult r)
    {
        string text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        // Unlike the counts, a seed may carry a sign, so "-7" is accepted; a value outside the int
        // range is refused, not wrapped.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n)) return n;
        r.AddError($"--seed wants a whole number from {int.MinValue} to {int.MaxValue}, not '{text}'");
        return null;
    }

    private static void OneOf(OptionResult r, string name, string[] allowed)
    {
        // Passes when nothing was typed or when the text matches an entry exactly, case included.
        if (TokenOf(r) is not { } text || Array.IndexOf(allowed, text) >= 0) return;
        r.AddError($"{name} wants one of {string.Join(", ", allowed)}, not '{text}'");
    }

    private static void AFolder(OptionResult r, string name)
    {
        // Checks the text alone; whether the folder exists or can be written to isn't looked at
        // here.
        if (TokenOf(r) is not { } text) return;
        // Blank text and a NUL character can't name a folder. The NUL is also taken out of the
        // message so that it prints cleanly.
        if (string.IsNullOrWhiteSpace(text) || text.Contains('\0', StringComparison.Ordinal)) r.AddError($"{name} wants a folder, not '{text.Replace("\0", "", StringComparison.Ordinal)}'");
    }

    /// <summary>
    /// Null means the user typed no value: the option is absent or holds just its default, which
    /// has no token. Otherwise it is the first token as typed, before any conversion.
    /// </summary>
    private static string? TokenOf(OptionResult? r) => r is not null && r.Tokens.Count > 0 ? r.Tokens[0].Value : null;

    private static string[] PolicyNames()
    {
        // The default policy's name is added by hand, then the enum's names in lower case. New
        // enum members are therefore accepted without a change here, though the HelpName of
        // --autoplay-policy is fixed text and needs editing.
        var names = new List<string> { AutoPlayer.DefaultAutoplayPolicy };
        foreach (string n in Enum.GetNames<AutoPlayPolicy>()) names.Add(n.ToLowerInvariant());
        return [.. names];
    }

}
