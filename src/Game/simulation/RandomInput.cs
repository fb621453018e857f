/// <summary>
/// Input a careless player adds on top of the automatic player's: now and then a tap or a drag
/// anywhere on the screen, a key, or a few typed characters. Seeded, so a run can be repeated.
/// </summary>
internal sealed class RandomInput
{
    private static readonly KeyCode[] Keys =
    [
        KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.A, KeyCode.D, KeyCode.Space, KeyCode.UpArrow,
        KeyCode.Escape, KeyCode.P, KeyCode.Return, KeyCode.Backspace,
    ];

    private static readonly string[] Typed = ["a", "_", "Zoë", " ", "__x__", "李", "7", "\u00A0"];

    private readonly EngineRandom random;
    private readonly float chance;
    private readonly World world;
    private AutoGesture gesture;

    public RandomInput(World world, int seed, float chancePerFrame)
    {
        this.world = world;
        random = new EngineRandom(seed);
        chance = chancePerFrame;
    }

    /// <summary>Adds to the frame the automatic player has filled; it never cuts into the player's own touch.</summary>
    public void Fill(InputFrame frame)
    {
        if (gesture.active)
        {
            if (frame.touches.Count == 0) gesture.Apply(frame);
            return;
        }
        if (frame.touches.Count > 0 || random.value >= chance) return;
        float w = world.Screen.width, h = world.Screen.height;
        var at = new Vector2(random.Range(0f, w), random.Range(0f, h));
        switch (random.Range(0, 4))
        {
            case 0:
                gesture = AutoGesture.Tap(at);
                gesture.Apply(frame);
                break;
            case 1:
                gesture = AutoGesture.Drag(at, at + new Vector2(random.Range(-0.4f, 0.4f) * w, random.Range(-0.2f, 0.2f) * h));
                gesture.Apply(frame);
                break;
            case 2:
                frame.keysPressed.Add(Keys[random.Range(0, Keys.Length)]);
                break;
            default:
                frame.typed += Typed[random.Range(0, Typed.Length)];
                break;
        }
    }
}
