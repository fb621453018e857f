namespace Velto.Engine;

/// <summary>
/// Builds UI in code in a few readable lines. Every element is a new object under the given
/// parent, placed by a <see cref="UiRect"/>; each method returns the component that matters.
/// </summary>
public static class UiBuilder
{
    /// <summary>A screen-space canvas scaled from the 1080 x 1920 reference, matching the width.</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0, Transform? parent = null)
    {
        var go = new GameObject(name);
        RectTransform rt = go.AddComponent<RectTransform>();
        if (parent is not null) rt.SetParent(parent, false);
        go.AddComponent<CanvasScaler>();
        Canvas canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    public static EventSystem EventSystem(string name = "EventSystem") => new GameObject(name).AddComponent<EventSystem>();

    /// <summary>An empty holder.</summary>
    public static RectTransform Rect(Transform parent, string name, UiRect place)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var go = new GameObject(name) { layer = parent.gameObject.layer };
        RectTransform rt = go.AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        place.ApplyTo(rt);
        return rt;
    }

    /// <summary>A screen's root: a holder with an opacity group, covering the parent.</summary>
    public static CanvasGroup Panel(Transform parent, string name) => Panel(parent, name, UiRect.Fill);

    public static CanvasGroup Panel(Transform parent, string name, UiRect place) =>
        Rect(parent, name, place).gameObject.AddComponent<CanvasGroup>();

    public static Image Image(Transform parent, string name, UiRect place, Color color, Sprite? sprite = null)
    {
        Image image = Rect(parent, name, place).gameObject.AddComponent<Image>();
        image.color = color;
        image.sprite = sprite;
        return image;
    }

    public static RawImage RawImage(Transform parent, string name, UiRect place, RenderTexture? texture)
    {
        RawImage raw = Rect(parent, name, place).gameObject.AddComponent<RawImage>();
        raw.texture = texture;
        return raw;
    }

    /// <summary>A label; it does not take presses, so a press on it reaches what lies beneath.</summary>
    public static Text Text(Transform parent, string name, UiRect place, string text, int fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        Text label = Rect(parent, name, place).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A button drawn as a box (or sprite) with an optional centred label in a child named "Text".</summary>
    public static Button Button(Transform parent, string name, UiRect place, Color color, string? label = null,
        int fontSize = 48, Color? labelColor = null, Sprite? sprite = null)
    {
        Image image = Image(parent, name, place, color, sprite);
        Button button = image.gameObject.AddComponent<Button>();
        if (label is not null) Text(image.transform, "Text", UiRect.Fill, label, fontSize, labelColor ?? Color.black);
        return button;
    }

    /// <summary>A one-line field on a box, with children "Placeholder" and "Text" inset from its edges.</summary>
    public static InputField InputField(Transform parent, string name, UiRect place, Color background, string placeholder,
        int fontSize, Color textColor, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        Image box = Image(parent, name, place, background);
        UiRect inner = UiRect.Inset(20f, 20f, 8f, 8f);
        Text hint = Text(box.transform, "Placeholder", inner, placeholder, fontSize, new Color(textColor.r, textColor.g, textColor.b, textColor.a * 0.5f), alignment);
        Text typed = Text(box.transform, "Text", inner, "", fontSize, textColor, alignment);
        typed.horizontalOverflow = HorizontalWrapMode.Overflow;
        InputField field = box.gameObject.AddComponent<InputField>();
        field.textComponent = typed;
        field.placeholder = hint;
        return field;
    }
}
