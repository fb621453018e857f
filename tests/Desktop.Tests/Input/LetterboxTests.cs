using Velto.Desktop.Input;

namespace Velto.Desktop.Tests.Input;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]     // portrait phone shape: the whole window
    [InlineData(768, 1024, 0, 0, 768, 1024)]   // 3:4 is the widest shape shown whole
    [InlineData(1280, 1024, 256, 0, 768, 1024)] // landscape: bars left and right
    [InlineData(1920, 1080, 555, 0, 810, 1080)]
    [InlineData(400, 1400, 0, 233, 400, 933)]   // taller than 9:21: bars above and below
    public void Fits_the_game_area_in_the_window(int ww, int wh, int x, int y, int w, int h)
    {
        Letterbox box = Letterbox.Fit(ww, wh);
        Assert.Equal((x, y, w, h), (box.X, box.Y, box.Width, box.Height));
        Assert.Equal(w != ww || h != wh, box.HasBars);
    }

    [Theory]
    [InlineData(540, 960, 0f, 0f, 0f, 960f)]        // window top-left is the screen's top-left
    [InlineData(540, 960, 0f, 960f, 0f, 0f)]        // window bottom-left is the origin
    [InlineData(540, 960, 100f, 200f, 100f, 760f)]
    [InlineData(1280, 1024, 256f, 1024f, 0f, 0f)]   // the bar's inner corner
    [InlineData(1280, 1024, 640f, 24f, 384f, 1000f)]
    [InlineData(1280, 1024, 100f, 500f, -156f, 524f)] // in the bar: outside the game's screen
    public void Converts_window_points_to_screen_points_with_the_origin_bottom_left(int ww, int wh, float wx, float wy, float sx, float sy)
    {
        Letterbox box = Letterbox.Fit(ww, wh);
        Vector2 s = box.WindowToScreen(wx, wy);
        Assert.Equal((sx, sy), (s.x, s.y));
        Vector2 back = box.ScreenToWindow(s.x, s.y);
        Assert.Equal((wx, wy), (back.x, back.y));
    }

    [Fact]
    public void Turns_screen_rectangles_into_top_left_rectangles_of_the_area()
    {
        Letterbox box = Letterbox.Fit(540, 960);
        Rect r = box.ScreenToAreaTopLeft(new Rect(10f, 0f, 100f, 50f));
        Assert.Equal(new Rect(10f, 910f, 100f, 50f), r);
    }
}
