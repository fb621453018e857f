/*
 * Guards the table that translates raylib keys into engine keys. The rows sample each kind of key
 * through ToEngine, and the second test walks KeyMap.Pairs itself, so a doubled entry is caught
 * even for a key no row names.
 */
using Raylib_cs;
using Velto.Desktop.Input;

namespace Velto.Desktop.Tests.Input;

public class KeyMapTests
{
    [Theory]
    [InlineData(KeyboardKey.A, KeyCode.A)]
    [InlineData(KeyboardKey.M, KeyCode.M)]
    [InlineData(KeyboardKey.Z, KeyCode.Z)]
    [InlineData(KeyboardKey.Zero, KeyCode.Alpha0)]
    [InlineData(KeyboardKey.Nine, KeyCode.Alpha9)]
    [InlineData(KeyboardKey.F1, KeyCode.F1)]
    [InlineData(KeyboardKey.F12, KeyCode.F12)]
    [InlineData(KeyboardKey.Up, KeyCode.UpArrow)]
    [InlineData(KeyboardKey.Down, KeyCode.DownArrow)]
    [InlineData(KeyboardKey.Left, KeyCode.LeftArrow)]
    [InlineData(KeyboardKey.Right, KeyCode.RightArrow)]
    [InlineData(KeyboardKey.Space, KeyCode.Space)]
    [InlineData(KeyboardKey.Enter, KeyCode.Return)]
    [InlineData(KeyboardKey.KpEnter, KeyCode.Return)]
    [InlineData(KeyboardKey.Escape, KeyCode.Escape)]
    [InlineData(KeyboardKey.Backspace, KeyCode.Backspace)]
    [InlineData(KeyboardKey.Tab, KeyCode.Tab)]
    [InlineData(KeyboardKey.Delete, KeyCode.Delete)]
    [InlineData(KeyboardKey.LeftShift, KeyCode.LeftShift)]
    [InlineData(KeyboardKey.RightShift, KeyCode.RightShift)]
    [InlineData(KeyboardKey.Menu, KeyCode.None)]
    public void Maps_raylib_keys_to_engine_keys(KeyboardKey key, KeyCode expected) =>
        Assert.Equal(expected, KeyMap.ToEngine(key));

    [Fact]
    public void Each_raylib_key_appears_once_and_only_keypad_enter_shares_an_engine_key()
    {
        var raylibKeys = new HashSet<KeyboardKey>();
        var engineKeys = new Dictionary<KeyCode, int>();
        foreach ((KeyboardKey r, KeyCode e) in KeyMap.Pairs.ToArray())
        {
            Assert.True(raylibKeys.Add(r), $"{r} is mapped twice");
            // None is the answer for an unmapped key such as Menu, so a pair leading to it would
            // look the same as no pair.
            Assert.NotEqual(KeyCode.None, e);
            engineKeys[e] = engineKeys.GetValueOrDefault(e) + 1;
        }
        // Enter and KpEnter both lead to Return, hence the count of two; any other engine key must
        // have one source. A Return missing from the table would pass here, but the rows above
        // would catch it.
        Assert.All(engineKeys, kv => Assert.Equal(kv.Key == KeyCode.Return ? 2 : 1, kv.Value));
    }
}
