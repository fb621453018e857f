using System.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Velto.Desktop.Input;

/// <summary>Reads the mouse and keyboard once per frame into the engine's input frame.</summary>
internal sealed class InputCollector
{
    private readonly MouseTouchTracker finger = new();
    private readonly StringBuilder typed = new();

    /// <summary>Characters typed this frame (code points), for glyph loading.</summary>
    public List<int> TypedCodepoints { get; } = new();

    public void Collect(InputFrame frame, in Letterbox box)
    {
        frame.Clear();
        System.Numerics.Vector2 m = RL.GetMousePosition();
        Vector2 pos = box.WindowToScreen(m.X, m.Y);
        frame.mousePosition = pos;
        bool leftDown = RL.IsMouseButtonDown(MouseButton.Left);
        if (finger.Update(leftDown, RL.IsMouseButtonPressed(MouseButton.Left), pos, out Touch t)) frame.touches.Add(t);
        frame.mouseHeld[0] = finger.Held;
        frame.mouseHeld[1] = RL.IsMouseButtonDown(MouseButton.Right);
        frame.mouseHeld[2] = RL.IsMouseButtonDown(MouseButton.Middle);
        frame.scroll = RL.GetMouseWheelMove();
        CollectKeys(frame);
        CollectTyped(frame);
    }

    private static void CollectKeys(InputFrame frame)
    {
        foreach ((KeyboardKey key, KeyCode code) in KeyMap.Pairs)
        {
            if (RL.IsKeyDown(key)) frame.keysHeld.Add(code);
            if (RL.IsKeyPressed(key) || RL.IsKeyPressedRepeat(key)) frame.keysPressed.Add(code);
        }
    }

    private void CollectTyped(InputFrame frame)
    {
        TypedCodepoints.Clear();
        typed.Clear();
        for (int cp = RL.GetCharPressed(); cp > 0; cp = RL.GetCharPressed())
        {
            if (cp < 32 || cp == 127 || cp > 0x10FFFF || cp is >= 0xD800 and <= 0xDFFF) continue;
            typed.Append(char.ConvertFromUtf32(cp));
            TypedCodepoints.Add(cp);
        }
        frame.typed = typed.Length == 0 ? "" : typed.ToString();
    }
}
