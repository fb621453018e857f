/// <summary>The colours of the game's screens.</summary>
internal static class Palette
{
    /// <summary>
    /// The main text and icon colour on light cards. SoftInk below is its weaker form, used for
    /// secondary text and for the switched-off vibration icon.
    /// </summary>
    public static readonly Color Ink = Color.Html("#3A2E4F");
    public static readonly Color SoftInk = Color.Html("#6E6384");
    public static readonly Color Card = Color.Html("#FFFFFF");
    public static readonly Color CardOutline = Color.Html("#E7DDF3");
    public static readonly Color Primary = Color.Html("#FF6F91");
    /// <summary>
    /// Besides rimming the primary buttons, this is the fill of the HUD's final banner, so a change
    /// shows there too.
    /// </summary>
    public static readonly Color PrimaryOutline = Color.Html("#D94F73");
    public static readonly Color Secondary = Color.Html("#8C7AE6");
    public static readonly Color SecondaryOutline = Color.Html("#6C5AC6");
    public static readonly Color Quiet = Color.Html("#EFE9F7");
    public static readonly Color Coin = Color.Html("#FFC93C");
    public static readonly Color CoinOutline = Color.Html("#E0A400");
    /// <summary>
    /// Used for hearts as well as for the note of money removed; changing it recolours both.
    /// </summary>
    public static readonly Color Loss = Color.Html("#E5484D");
    /// <summary>
    /// Only 60 percent opaque, so the run still shows through behind the pause card.
    /// </summary>
    public static readonly Color Dim = new(0.12f, 0.08f, 0.18f, 0.6f);
    public static readonly Color Splash = Color.Html("#FFB3C6");
    public static readonly Color SplashDeep = Color.Html("#FF8FAB");
    public static readonly Color White = Color.white;
    public static readonly Color Flash = new(1f, 1f, 1f, 0.85f);
}
