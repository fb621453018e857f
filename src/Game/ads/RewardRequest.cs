using Zolvi.UI;

/// <summary>
/// One rewarded ad asked for: its reward type, what it pays, and the screen it was asked from.
/// Its result is only acted on while that screen is still the one shown; a result that comes
/// after the player has moved on belongs to nothing any more.
/// </summary>
public sealed class RewardRequest
{
    private readonly SubGame? game;
    private readonly UIPanel? screen;
    private readonly int showing;

    public RewardRequest(string type, Action? action, UIPanel? screen)
    {
        this.type = type;
        this.action = action;
        this.screen = screen;
        showing = screen is { IsAlive: true } ? screen.Showing : 0;
        game = SubGame.current;
    }

    public string type { get; }

    public Action? action { get; }

    /// <summary>The number the ad wrapper gave the ad shown for this request; 0 until one is shown.</summary>
    public int ticket { get; set; }

    /// <summary>Why the request's screen is gone (the level was left, the panel closed or shown anew), or null while it stands.</summary>
    public string? ScreenGone()
    {
        SubGame? now = SubGame.current;
        if (!ReferenceEquals(now, game) || !ReferenceEquals(game, null) && !game.IsAlive) return "the level it was asked in has ended";
        // Only a request made from no screen at all outlives its screen.
        if (ReferenceEquals(screen, null)) return null;
        if (!screen || !screen.IsOpen) return $"the {screen.GetType().Name} it was asked from has closed";
        return screen.Showing == showing ? null : $"the {screen.GetType().Name} it was asked from has been shown anew";
    }
}
