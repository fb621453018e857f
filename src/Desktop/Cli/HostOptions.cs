namespace Velto.Desktop.Cli;

/// <summary>How the desktop host was asked to run, read from the command line.</summary>
internal sealed class HostOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;

    /// <summary>The size came from the command line; otherwise the size kept from the last run wins.</summary>
    public bool SizeGiven { get; init; }

    public bool Fullscreen { get; init; }
    public bool Autoplay { get; init; }

    /// <summary>How the automatic player picks its lanes (the game knows the names).</summary>
    public string AutoplayPolicy { get; init; } = AutoPlayer.DefaultAutoplayPolicy;

    /// <summary>Exit after this many frames; 0 runs until the window closes.</summary>
    public int Frames { get; init; }

    public string? ScreenshotDir { get; init; }

    /// <summary>A screenshot every this many frames; 0 takes none.</summary>
    public int ScreenshotEvery { get; init; }

    public bool FixedStep { get; init; }
    public string? Scene { get; init; }

    /// <summary>"always", "never" or "flaky"; null leaves the game's own settings.</summary>
    public string? Ads { get; init; }

    /// <summary>Exit with a failure code when game code logged errors (for unattended runs).</summary>
    public bool FailOnErrors { get; init; }

    /// <summary>When set, only checks the screenshots in this folder and exits.</summary>
    public string? CheckScreenshots { get; init; }

    public int MinColours { get; init; } = 8;

    /// <summary>Smooths edges with 4x multisampling: cheap on a graphics card, costly on software OpenGL.</summary>
    public bool Msaa { get; init; }

    /// <summary>Leaves the sound device closed.</summary>
    public bool Mute { get; init; }

    /// <summary>No frame-rate cap and no vertical sync: frames follow each other as fast as they are drawn.</summary>
    public bool Uncapped { get; init; }

    /// <summary>Prints the boot's timings once the main menu is interactive, then exits.</summary>
    public bool BootReport { get; init; }
    /// <summary>A development build: the developer keys and the reward screens' shortcuts are on.</summary>
    public bool Dev { get; init; }

    /// <summary>Runs the drawing benchmark instead of the game.</summary>
    public bool Bench { get; init; }
}
