/*
 * Holds one table pairing raylib keys with engine keys, built when the class is initialised and
 * not changed afterwards. InputCollector walks Pairs to ask raylib about each key, and turns the
 * keys it stored into engine codes with ToEngine. A key the game should see therefore needs only a
 * row in Build.
 */
using Raylib_cs;

namespace Velto.Desktop.Input;

/// <summary>The keys the game can see, as raylib names them and as the engine does.</summary>
internal static class KeyMap
{
    private static readonly (KeyboardKey Raylib, KeyCode Engine)[] pairs = Build();

    public static ReadOnlySpan<(KeyboardKey Raylib, KeyCode Engine)> Pairs => pairs;

    /// <summary>
    /// Searches the table from the start and returns the first match; each raylib key has one row,
    /// so the order of rows does not affect the result.
    /// </summary>
    public static KeyCode ToEngine(KeyboardKey key)
    {
        foreach ((KeyboardKey r, KeyCode e) in pairs)
            if (r == key) return e;
        // raylib's queue of pressed keys can hold keys with no row here; InputCollector skips
        // those on seeing None.
        return KeyCode.None;
    }

    private static (KeyboardKey, KeyCode)[] Build()
    {
        var list = new List<(KeyboardKey, KeyCode)>();
        // Adding an offset works because both enums number these runs consecutively: i = 2 pairs C
        // with C.
        for (int i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, KeyCode.A + i));
        // The digit row only: i = 7 pairs Seven with Alpha7. The keypad digits have no row.
        for (int i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        for (int i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        list.Add((KeyboardKey.Up, KeyCode.UpArrow));
        list.Add((KeyboardKey.Down, KeyCode.DownArrow));
        list.Add((KeyboardKey.Left, KeyCode.LeftArrow));
        list.Add((KeyboardKey.Right, KeyCode.RightArrow));
        list.Add((KeyboardKey.Space, KeyCode.Space));
        list.Add((KeyboardKey.Enter, KeyCode.Return));
        // Second raylib key for Return, so pressing both Enter keys gives the same code twice;
        // CollectKeys checks for that before adding a press.
        list.Add((KeyboardKey.KpEnter, KeyCode.Return));
        list.Add((KeyboardKey.Escape, KeyCode.Escape));
        list.Add((KeyboardKey.Backspace, KeyCode.Backspace));
        list.Add((KeyboardKey.Tab, KeyCode.Tab));
        list.Add((KeyboardKey.Delete, KeyCode.Delete));
        list.Add((KeyboardKey.Insert, KeyCode.Insert));
        list.Add((KeyboardKey.Home, KeyCode.Home));
        list.Add((KeyboardKey.End, KeyCode.End));
        list.Add((KeyboardKey.PageUp, KeyCode.PageUp));
        list.Add((KeyboardKey.PageDown, KeyCode.PageDown));
        list.Add((KeyboardKey.Pause, KeyCode.Pause));
        list.Add((KeyboardKey.LeftShift, KeyCode.LeftShift));
        list.Add((KeyboardKey.RightShift, KeyCode.RightShift));
        list.Add((KeyboardKey.LeftControl, KeyCode.LeftControl));
        list.Add((KeyboardKey.RightControl, KeyCode.RightControl));
        list.Add((KeyboardKey.LeftAlt, KeyCode.LeftAlt));
        list.Add((KeyboardKey.RightAlt, KeyCode.RightAlt));
        return list.ToArray();
    }
}
