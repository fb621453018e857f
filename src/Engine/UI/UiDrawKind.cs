namespace Velto.Engine;

public enum UiDrawKind
{
    /// <summary>A filled, optionally rounded and outlined rectangle; radial or linear fill when fillAmount &lt; 1.</summary>
    Box = 0,
    /// <summary>A picture known by <see cref="UiDrawCommand.sprite"/>, tinted by the colour.</summary>
    Sprite = 1,
    /// <summary>A text in the rectangle.</summary>
    Text = 2,
    /// <summary>What a camera rendered into <see cref="UiDrawCommand.texture"/>.</summary>
    RawImage = 3,
    /// <summary>The blinking caret of a focused input field (a thin box).</summary>
    Caret = 4,
    /// <summary>The keyboard focus around a control: an outline just outside the rectangle.</summary>
    FocusRing = 5,
}
