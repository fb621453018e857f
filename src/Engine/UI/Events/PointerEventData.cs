namespace Velto.Engine;

/// <summary>The pointer as the event system saw it when it raised a pointer event (screen pixels, origin bottom-left).</summary>
public sealed class PointerEventData
{
    public enum InputButton
    {
        Left = 0,
        Right = 1,
        Middle = 2,
    }

    public Vector2 position { get; set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 pressPosition { get; set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 delta { get; set; }

    public InputButton button { get; set; } = InputButton.Left;

    /// <summary>The finger id of the touch, or -1 for the mouse.</summary>
    public int pointerId { get; set; }

    /// <summary>The object that received the current press.</summary>
    public GameObject? pointerPress { get; set; }

    /// <summary>The UI object under the pointer.</summary>
    public GameObject? pointerEnter { get; set; }

    /// <summary>Whether releasing over the pressed object still counts as a click.</summary>
    public bool eligibleForClick { get; set; }
}
