namespace Velto.Desktop.Hosting;

/// <summary>What a host run plays: which scenes exist, which to load, and any extra UI drawn on top.</summary>
internal sealed class HostSetup
{
    public required Action<World> RegisterScenes { get; init; }
    public required string SceneName { get; init; }

    /// <summary>Hands the world to an automatic player after the scene loaded (null: none asked for).</summary>
    public Action<World>? AfterLoad { get; init; }

    /// <summary>Starts an automatic player after the scene loaded; what it returns fills each frame's input.</summary>
    public Func<World, Action<InputFrame>?>? StartAutoplay { get; init; }

    /// <summary>UI commands added after the UI model's own each frame (the benchmark's texts).</summary>
    public Action<World, List<UiDrawCommand>>? ExtraUi { get; init; }

    /// <summary>Told after each frame where its time went, from reading input to the frame shown.</summary>
    public Action<int, FrameTiming>? FrameTimed { get; init; }

    /// <summary>Work run on another thread while the window opens (the game's content readers warming up).</summary>
    public Action<string>? WarmUp { get; init; }

    /// <summary>Tells when the boot is over (the game's main menu is interactive), for the boot report.</summary>
    public Func<World, bool>? BootFinished { get; init; }

    /// <summary>Asked after each frame; true ends the run (the benchmark's whole life played).</summary>
    public Func<bool>? Done { get; init; }

    /// <summary>Times the boot from the process start (set when the program starts).</summary>
    public BootTimer? Boot { get; init; }
}
