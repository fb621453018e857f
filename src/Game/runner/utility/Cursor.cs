/// <summary>An on-screen pointer image that follows the mouse and flashes a highlight where it is pressed.</summary>
internal class Cursor : Component
{
    public const string HighlightTweenId = "cursor_highlight";

    public Image cursorImage = null!;
    public Sprite? defaultCursorSprite;
    public Sprite? pressedCursorSprite;
    public Transform? highlightTransform;
    public Canvas? canvas;

    public override void Start()
    {
        // Parented to the canvas, the highlight stays where the press put it instead of trailing
        // the pointer.
        if (highlightTransform is { IsAlive: true } && canvas is { IsAlive: true } c) highlightTransform.SetParent(c.transform);
    }

    public override void Update()
    {
        // Mouse pixels serve directly as the position, which suits a canvas drawn as a screen
        // overlay.
        transform.position = Input.mousePosition;
        if (Input.GetMouseButtonDown(0))
        {
            if (cursorImage) cursorImage.sprite = pressedCursorSprite;
            if (highlightTransform is { IsAlive: true }) highlightTransform.position = transform.position;
            // Restarting by id replays the flash from its beginning, even when a quick second
            // press interrupts it.
            Tween.Restart(HighlightTweenId, true);
        }
        if (Input.GetMouseButtonUp(0) && cursorImage) cursorImage.sprite = defaultCursorSprite;
    }
}
