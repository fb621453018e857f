/// <summary>
/// Small builders for the screens, in canvas units of the 1080 x 1920 reference layout:
/// rounded boxes, labels and buttons placed by anchor, pivot, position and size.
/// </summary>
internal static class UiKit
{
    public const int TitleSize = 90;
    public const int HeadingSize = 72;
    public const int BodySize = 56;
    public const int SmallSize = 44;

    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>
    /// A canvas of its own over everything below its sorting order that lets every press through:
    /// for notices that must never stand in the player's way.
    /// </summary>
    /// <summary>A hidden dark banner across the top of <paramref name="root"/>, taking no press, with a wrapping label that shrinks to fit.</summary>
    public static GameObject TopBanner(RectTransform root, float height, float fromTop, int fontSize, int smallestSize, out Text label)
    {
        RectTransform banner = Place(Element(root, "Banner", new Vector2(1000f, height)),
            Top, Top, new Vector2(0f, -fromTop), new Vector2(1000f, height));
        Box(banner, Palette.Ink, 36f).raycastTarget = false;
        RectTransform text = Stretch(Element(banner, "Text", Vector2.zero), 28f);
        label = Shrinking(Label(text, "", fontSize, Palette.White), smallestSize);
        label.horizontalOverflow = HorizontalWrapMode.Wrap;
        banner.gameObject.SetActive(false);
        return banner.gameObject;
    }

    public static RectTransform PassThroughCanvas(string name, int sortingOrder)
    {
        var go = new GameObject(name);
        RectTransform root = go.AddComponent<RectTransform>();
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        go.AddComponent<CanvasScaler>().referenceResolution = new Vector2(1080f, 1920f);
        CanvasGroup group = go.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        group.interactable = false;
        return root;
    }

    /// <summary>A UI element under a parent, centred with the given size.</summary>
    public static RectTransform Element(Transform parent, string name, Vector2 size)
    {
        var go = new GameObject(name);
        RectTransform rt = go.AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        return Place(rt, Centre, Centre, Vector2.zero, size);
    }

    public static RectTransform Place(RectTransform rt, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.pivot = pivot;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>Fills the parent, less a margin on every side.</summary>
    public static RectTransform Stretch(RectTransform rt, float margin = 0f)
    {
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.one;
        rt.pivot = Centre;
        rt.offsetMin = new Vector2(margin, margin);
        rt.offsetMax = new Vector2(-margin, -margin);
        return rt;
    }

    public static Image Box(RectTransform rt, Color color, float radius = 0f, Color? outline = null, float outlineWidth = 0f)
    {
        Image image = rt.gameObject.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = radius;
        if (outline is { } o)
        {
            image.outlineColor = o;
            image.outlineWidth = outlineWidth;
        }
        return image;
    }

    public static Text Label(RectTransform rt, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        Text label = rt.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>
    /// Keeps a number or a short label on one line, shrinking it to fit its box instead of
    /// wrapping; call again after changing the font size.
    /// </summary>
    public static Text OneLine(Text label, int? minSize = null)
    {
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        Shrinking(label, minSize);
        return label;
    }

    /// <summary>Lets a text shrink below its size to fit its box (wrapping texts still wrap).</summary>
    public static Text Shrinking(Text label, int? minSize = null)
    {
        label.resizeTextForBestFit = true;
        label.resizeTextMaxSize = label.fontSize;
        label.resizeTextMinSize = Math.Min(label.fontSize, minSize ?? Math.Max(12, label.fontSize * 3 / 10));
        return label;
    }

    /// <summary>Shows the interface text of a key on a label, in the language chosen now and later.</summary>
    public static Text Localized(Text label, string key)
    {
        LocalizedText.Show(label, key);
        return label;
    }

    /// <summary>A one-line label showing the interface text of a key.</summary>
    public static Text Caption(RectTransform rt, string key, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false) =>
        OneLine(Localized(Label(rt, "", size, color, alignment, bold), key));

    /// <summary>A text that fills its parent.</summary>
    public static Text FillLabel(Transform parent, string name, string text, int size, Color color, bool bold = false)
    {
        RectTransform rt = Stretch(Element(parent, name, Vector2.zero));
        return Label(rt, text, size, color, TextAnchor.MiddleCenter, bold);
    }

    /// <summary>A full-screen panel object with its opacity group.</summary>
    public static RectTransform Screen(Transform canvas, string name)
    {
        RectTransform rt = Stretch(Element(canvas, name, Vector2.zero));
        rt.gameObject.AddComponent<CanvasGroup>();
        return rt;
    }

    /// <summary>A rounded button with a bold one-line caption (the text of a key) that pops and runs its action when tapped.</summary>
    public static Zolvi.UI.CustomActionButton ActionButton(Transform parent, string name, string captionKey, Vector2 size,
        Color fill, Color outline, Color captionColor, Action onPress, bool delayed = true)
    {
        RectTransform rt = Element(parent, name, size);
        Box(rt, fill, size.y * 0.5f, outline, 6f);
        rt.gameObject.AddComponent<Button>();
        var custom = rt.gameObject.AddComponent<Zolvi.UI.CustomActionButton>();
        custom.delayed = delayed;
        custom.action.AddListener(onPress);
        RectTransform caption = Stretch(Element(rt, "Caption", Vector2.zero));
        // The caption keeps clear of the rounded ends.
        caption.offsetMin = new Vector2(size.y * 0.3f, 0f);
        caption.offsetMax = new Vector2(-size.y * 0.3f, 0f);
        Text label = Label(caption, "", size.y >= 180f ? HeadingSize : BodySize, captionColor, TextAnchor.MiddleCenter, bold: true);
        if (captionKey.Length > 0) Localized(label, captionKey);
        OneLine(label);
        return custom;
    }

    /// <summary>
    /// Lets the keyboard and a controller reach a panel's buttons: Enter presses the first live
    /// main action, Escape the first live way back. Pass buttons or objects that carry them.
    /// </summary>
    public static NavigationGroup Keys(Component panel, Component?[] main, params Component?[] back)
    {
        NavigationGroup group = panel.GetComponent<NavigationGroup>().IfAlive() ?? panel.gameObject.AddComponent<NavigationGroup>();
        return group.Actions(Controls(main), Controls(back));
    }

    private static Selectable?[] Controls(Component?[] items)
    {
        var list = new Selectable?[items.Length];
        for (int i = 0; i < items.Length; i++) list[i] = items[i] is { IsAlive: true } c ? c.GetComponent<Selectable>() : null;
        return list;
    }

    public static DisplayUI Display(RectTransform rt, string text, int size, Color color, bool bold = false)
    {
        var display = rt.gameObject.AddComponent<DisplayUI>();
        display.text = Label(rt, text, size, color, TextAnchor.MiddleCenter, bold);
        return display;
    }
}
