namespace Velto.Engine;

/// <summary>Tweens of UI elements: fades, colours, fills, texts typed in and anchored moves; each targets its element.</summary>
public static class UiTweenExtensions
{
    public static Tweener<float> TweenFade(this CanvasGroup g, float endAlpha, float duration) =>
        Tween.To(() => g.alpha, v => g.alpha = v, endAlpha, duration).SetTarget(g);

    /// <summary>Fades the graphic's colour alpha (images and texts alike).</summary>
    public static Tweener<float> TweenFade(this Graphic g, float endAlpha, float duration) =>
        Tween.To(() => g.color.a, v => { Color c = g.color; c.a = v; g.color = c; }, endAlpha, duration).SetTarget(g);

    public static Tweener<Color> TweenColor(this Graphic g, Color endValue, float duration) =>
        Tween.To(() => g.color, v => g.color = v, endValue, duration).SetTarget(g);

    public static Tweener<float> TweenFillAmount(this Image image, float endValue, float duration) =>
        Tween.To(() => image.fillAmount, v => image.fillAmount = v, endValue, duration).SetTarget(image);

    /// <summary>Types the new text in from the old one, keeping rich-text tags whole.</summary>
    public static Tweener<string> TweenText(this Text text, string endValue, float duration, bool richText = true) =>
        Tween.Text(() => text.text, v => text.text = v, endValue, duration, richText).SetTarget(text);

    public static Tweener<Vector2> TweenAnchorPos(this RectTransform rt, Vector2 endValue, float duration) =>
        Tween.To(() => rt.anchoredPosition, v => rt.anchoredPosition = v, endValue, duration).SetTarget(rt);

    public static Tweener<Vector2> TweenSizeDelta(this RectTransform rt, Vector2 endValue, float duration) =>
        Tween.To(() => rt.sizeDelta, v => rt.sizeDelta = v, endValue, duration).SetTarget(rt);
}
