namespace Velto.Engine;

/// <summary>Base of everything the UI draws: a colour over the object's rectangle.</summary>
public abstract class Graphic : Component
{
    public Color color { get; set; } = Color.white;

    /// <summary>Whether presses land on this graphic (and stop at it); transparency does not matter.</summary>
    public bool raycastTarget { get; set; } = true;

    public RectTransform rectTransform => transform as RectTransform ?? gameObject.AddComponent<RectTransform>();

    public override void Awake() => _ = rectTransform;

    /// <summary>Adds this graphic's draw commands, already placed on screen.</summary>
    internal abstract void Draw(UiDrawContext context, in UiScreenBox box);
}
