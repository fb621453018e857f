namespace Velto.Platform;

/// <summary>
/// Stand-in for the social SDK: start-up answers on the next frame through the world's queue,
/// activation reports are counted and logged, and the host can cover and uncover the game.
/// </summary>
public sealed class SocialSdk
{
    private readonly World world;
    private Action<bool>? hideHandler;

    public SocialSdk(World world) => this.world = world;

    /// <summary>Whether start-up succeeds; tests set it to false to see the failure path.</summary>
    public bool StartSucceeds { get; set; } = true;

    public bool IsInitialized { get; private set; }

    public int StartCount { get; private set; }

    public int ActivationCount { get; private set; }

    public void Init(Action onInitComplete, Action<bool> onHideUnity)
    {
        StartCount++;
        hideHandler = onHideUnity;
        world.Post(() =>
        {
            IsInitialized = StartSucceeds;
            onInitComplete();
        });
    }

    public void ActivateApp()
    {
        ActivationCount++;
        Debug.Log("Social: app activated");
    }

    /// <summary>The SDK covers (false) or uncovers (true) the game with its own screens.</summary>
    public void SetGameShown(bool shown) => hideHandler?.Invoke(shown);
}
