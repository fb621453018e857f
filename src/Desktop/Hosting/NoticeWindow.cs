using Vector2 = System.Numerics.Vector2;
using System.Runtime.InteropServices;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Font = Raylib_cs.Font;
using Rectangle = Raylib_cs.Rectangle;
using Velto.Desktop.Input;
using RL = Raylib_cs.Raylib;

namespace Velto.Desktop.Hosting;

/// <summary>
/// A small window with a message and an OK button, for what the player must know when the game
/// itself cannot start. OK, Enter, Esc, Space or the window's close button end it.
/// </summary>
internal static class NoticeWindow
{
    private const int Width = 520;
    private const int Margin = 24;
    private const float TextSize = 20f;
    private const float LineGap = 6f;
    private const int ButtonWidth = 120;
    private const int ButtonHeight = 40;

    private static readonly KeyboardKey[] ClosingKeys = [KeyboardKey.Enter, KeyboardKey.KpEnter, KeyboardKey.Escape, KeyboardKey.Space];
    private static readonly Color Background = new(255, 231, 238, 255);
    private static readonly Color Ink = new(51, 42, 74, 255);
    private static readonly Color ButtonColour = new(255, 111, 145, 255);
    private static readonly Color ButtonHover = new(236, 86, 124, 255);

    /// <summary>Whether a window can be opened here (an X server that answers, on Linux).</summary>
    public static bool CanOpen()
    {
        if (!DisplayCheck.HasDisplay()) return false;
        if (!OperatingSystem.IsLinux()) return true;
        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            _ = XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Shows <paramref name="message"/> until the player closes it.</summary>
    public static void Show(string message, string fontFile)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // The height is set once the text is laid out with the font, which needs the window.
        RL.InitWindow(Width, 200, "Velto");
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetTargetFPS(30);
        Font font = LoadFont(fontFile, message);
        float Measure(string s) => RL.MeasureTextEx(font, s, TextSize, 0).X;
        List<string> lines = NoticeLayout.Wrap(message, Width - 2 * Margin, Measure);
        int height = NoticeLayout.Height(lines.Count, TextSize, LineGap, Margin, ButtonHeight);
        RL.SetWindowSize(Width, height);
        var button = new Rectangle((Width - ButtonWidth) / 2f, height - Margin - ButtonHeight, ButtonWidth, ButtonHeight);
        // A click whose press and release reach the window together leaves no trace in raylib's
        // button state: the X server's raw button events catch it, as in the game.
        using XRawButtons? raw = XRawButtons.TryOpen(out _);
        var clicks = new MissedClickFinder();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!RL.WindowShouldClose())
        {
            double now = clock.Elapsed.TotalSeconds;
            bool over = RL.CheckCollisionPointRec(RL.GetMousePosition(), button);
            if (RL.IsMouseButtonPressed(MouseButton.Left)) clicks.SeenPress(now);
            // The button is checked when the click is taken: the raw press may come before the window hears the pointer arrive.
            raw?.Read(clicks, now, pointerOverWindow: true);
            bool clicked = RL.IsMouseButtonReleased(MouseButton.Left) || clicks.TakeMissed(now) > 0;
            if ((over && clicked) || ClosingKeyPressed()) break;
            RL.BeginDrawing();
            RL.ClearBackground(Background);
            for (int i = 0; i < lines.Count; i++)
                RL.DrawTextEx(font, lines[i], new Vector2(Margin, Margin + i * (TextSize + LineGap)), TextSize, 0, Ink);
            RL.DrawRectangleRounded(button, 0.5f, 8, over ? ButtonHover : ButtonColour);
            Vector2 ok = RL.MeasureTextEx(font, "OK", TextSize, 0);
            RL.DrawTextEx(font, "OK", new Vector2(button.X + (button.Width - ok.X) / 2, button.Y + (button.Height - ok.Y) / 2), TextSize, 0, Color.White);
            RL.EndDrawing();
        }
        RL.UnloadFont(font);
        RL.CloseWindow();
    }

    // Keys come from raylib's queue too: a press and release within one frame leave no pressed flag.
    private static bool ClosingKeyPressed()
    {
        bool closing = false;
        for (int k = RL.GetKeyPressed(); k > 0; k = RL.GetKeyPressed()) closing |= Array.IndexOf(ClosingKeys, (KeyboardKey)k) >= 0;
        foreach (KeyboardKey key in ClosingKeys) closing |= RL.IsKeyPressed(key);
        return closing;
    }

    // The interface font at twice the drawn size, with just the message's characters; raylib's own if it cannot be read.
    private static Font LoadFont(string file, string message)
    {
        if (!File.Exists(file)) return RL.GetFontDefault();
        var codepoints = new SortedSet<int> { 'O', 'K' };
        for (int i = 0; i < message.Length; i++)
        {
            int cp = char.ConvertToUtf32(message, i);
            if (char.IsSurrogatePair(message, i)) i++;
            codepoints.Add(cp);
        }
        int[] points = [.. codepoints];
        Font font = RL.LoadFontEx(file, (int)(TextSize * 2), points, points.Length);
        if (font.Texture.Id == 0) return RL.GetFontDefault();
        RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    [DllImport("libX11.so.6")] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(IntPtr display);
}
