/// <summary>Colours and shared pieces of the chest screens.</summary>
internal static class RewardUi
{
    public static readonly Color Night = Color.Html("#2E1F52");
    public static readonly Color NightCard = Color.Html("#44307A");
    public static readonly Color NightOutline = Color.Html("#7A63C9");
    public static readonly Color Lilac = Color.Html("#D9CCFF");
    public static readonly Color Gold = Color.Html("#FFC93C");
    public static readonly Color GoldDark = Color.Html("#D99A00");

    /// <summary>A full-screen panel root on the night background with a soft light behind the middle.</summary>
    public static RectTransform Screen(Transform canvas, string name)
    {
        RectTransform root = UiKit.Screen(canvas, name);
        UiKit.Box(root, Night);
        RectTransform light = UiKit.Element(root, "Light", new Vector2(1400f, 1400f));
        UiKit.Box(light, new Color(0.55f, 0.42f, 0.95f, 0.18f), 700f);
        return root;
    }

    /// <summary>A label pinned below the top edge of <paramref name="parent"/>.</summary>
    public static Text TopLabel(RectTransform parent, string name, string key, float fromTop, float height, int size, Color color, bool bold)
    {
        RectTransform rt = UiKit.Place(UiKit.Element(parent, name, Vector2.zero), UiKit.Top, UiKit.Top,
            new Vector2(0f, -fromTop), new Vector2(1000f, height));
        return UiKit.Caption(rt, key, size, color, TextAnchor.MiddleCenter, bold);
    }

    /// <summary>A big gold button with a play mark before its caption.</summary>
    public static GameObject WatchButton(RectTransform parent, string name, string caption, float y, Action onPress, bool delayed = true)
    {
        var size = new Vector2(780f, 180f);
        var button = UiKit.ActionButton(parent, name, caption, size, Gold, GoldDark, Palette.Ink, onPress, delayed);
        UiKit.Place((RectTransform)button.transform, UiKit.Centre, UiKit.Centre, new Vector2(0f, y), size);
        RectTransform icon = UiKit.Place(UiKit.Element(button.transform, "Play", Vector2.zero),
            new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(55f, 0f), new Vector2(70f, 70f));
        Image mark = UiKit.Box(icon, Palette.Ink);
        mark.sprite = new Sprite("play");
        mark.raycastTarget = false;
        return button.gameObject;
    }

    // The buttons of the chest screens, from the centre of the 1920-high reference screen: the
    // quiet refuse button sits just above the ad banner (150 high) and the main button above it.
    public const float MainButtonY = -590f;
    public const float RefuseButtonY = -740f;

    public static GameObject MainButton(RectTransform parent, string name, string caption, float y, Action onPress)
    {
        var size = new Vector2(700f, 180f);
        var button = UiKit.ActionButton(parent, name, caption, size, Palette.Primary, Palette.PrimaryOutline, Palette.White, onPress);
        UiKit.Place((RectTransform)button.transform, UiKit.Centre, UiKit.Centre, new Vector2(0f, y), size);
        return button.gameObject;
    }

    /// <summary>A quiet text button for leaving a screen.</summary>
    public static GameObject QuietButton(RectTransform parent, string name, string caption, float y, Action onPress)
    {
        var size = new Vector2(460f, 100f);
        var button = UiKit.ActionButton(parent, name, caption, size, new Color(1f, 1f, 1f, 0.08f), new Color(1f, 1f, 1f, 0.25f), Lilac, onPress);
        UiKit.Place((RectTransform)button.transform, UiKit.Centre, UiKit.Centre, new Vector2(0f, y), size);
        return button.gameObject;
    }

    /// <summary>A gold sprite picture that keeps its shape inside its box; rewards are drawn as treasure.</summary>
    public static Image Picture(Transform parent, string name, Vector2 at, float size, string sprite)
    {
        RectTransform rt = UiKit.Element(parent, name, new Vector2(size, size));
        rt.anchoredPosition = at;
        Image image = UiKit.Box(rt, Gold);
        image.sprite = new Sprite(sprite);
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }
}
