/*
 * Checks the numbers behind the drawing of the interface: where partial fills start, how text
 * widths add up and how far apart two frame colours are in hue. The fill tests call static methods
 * of UiRenderer, and the measuring test swaps the fonts for fixed advances. The hue test builds a
 * whole scene and enters its world before it looks up the menu.
 */
using Raylib_cs;
using Velto.Desktop.Text;
using Velto.Desktop.Ui;

namespace Velto.Desktop.Tests.Ui;

public class UiGeometryTests
{
    [Theory]
    [InlineData(false, 0, 10f, 20f, 25f, 40f)] // left to right
    [InlineData(false, 1, 85f, 20f, 25f, 40f)] // right to left
    [InlineData(true, 0, 10f, 50f, 100f, 10f)] // bottom to top: area pixels run downwards
    [InlineData(true, 1, 10f, 20f, 100f, 10f)] // top to bottom
    public void Linear_fills_start_at_their_origin(bool vertical, int origin, float x, float y, float w, float h)
    {
        // A quarter of the area is 25 of 100 pixels across or 10 of 40 down. From the far side the
        // part starts at 10 + 100 - 25 = 85, or at 20 + 40 - 10 = 50.
        var cmd = new UiDrawCommand { fillAmount = 0.25f, fillVertical = vertical, fillOrigin = origin };
        Rectangle r = UiRenderer.LinearPart(new Rectangle(10f, 20f, 100f, 40f), cmd);
        Assert.Equal((x, y, w, h), (r.X, r.Y, r.Width, r.Height));
    }

    [Theory]
    [InlineData(0, 90f)]   // bottom: 6 o'clock in raylib's clockwise degrees
    [InlineData(1, 0f)]    // right
    [InlineData(2, -90f)]  // top
    [InlineData(3, 180f)]  // left
    public void Radial_fills_start_at_their_origin(int origin, float degrees) =>
        Assert.Equal(degrees, UiRenderer.RadialOriginAngle(origin));

    private sealed class OnePixelPerCharacter : IGlyphMetrics
    {
        /// <summary>
        /// Code points above 0xFFFF take two chars in a string, so their large advance shows
        /// whether the pair was measured as one character.
        /// </summary>
        public float Advance(int codepoint, float size, bool bold) => codepoint > 0xFFFF ? 100f : bold ? 2f : 1f;
    }

    [Fact]
    public void The_ui_model_measures_with_the_fonts_the_host_draws_with()
    {
        var measurer = new FontTextMeasurer(new OnePixelPerCharacter());
        Assert.Equal(3f, measurer.MeasureWidth("a b", 20f, bold: false));
        Assert.Equal(6f, measurer.MeasureWidth("a b", 20f, bold: true));
        // The letters give 1 each, the emoji 100 and the line break nothing, 102 in all.
        Assert.Equal(102f, measurer.MeasureWidth("a\U0001F600\nb", 20f, bold: false));
        Assert.Equal(20f * UiRenderer.EmToPixelHeight * TextLayout.LineHeightFactor, measurer.LineHeight(20f), 4);
    }

    [Fact]
    public void The_rosters_always_on_frame_is_far_in_hue_from_the_gold_of_the_focus_ring()
    {
        using var scene = new FitScene(540, 960, Languages.English);
        using World.Scope scope = scene.World.Enter();
        MainMenuPanel menu = EngineObject.FindObjectOfType<MainMenuPanel>(true)!;
        Assert.NotEmpty(menu.indicateBackgrounds);
        RColorHue gold = RColorHue.Of(UiRenderer.FocusGold.R / 255f, UiRenderer.FocusGold.G / 255f, UiRenderer.FocusGold.B / 255f);
        foreach (Velto.Engine.Image frame in menu.indicateBackgrounds)
        {
            RColorHue hue = RColorHue.Of(frame.outlineColor.r, frame.outlineColor.g, frame.outlineColor.b);
            // Hue is a circle, so the shorter way round counts: 350 and 10 degrees are 20 apart,
            // not 340.
            float apart = MathF.Min(MathF.Abs(hue.Degrees - gold.Degrees), 360f - MathF.Abs(hue.Degrees - gold.Degrees));
            Assert.True(apart >= 60f, $"the roster's frame is {apart:F0} degrees of hue from the focus ring's gold");
        }
    }

    private readonly record struct RColorHue(float Degrees)
    {
        /// <summary>
        /// The largest channel picks the sector and the other two the place in it: (1, 0.5, 0)
        /// gives 0.5, which is 30 degrees. A grey has no hue and counts as 0.
        /// </summary>
        public static RColorHue Of(float r, float g, float b)
        {
            float max = MathF.Max(r, MathF.Max(g, b)), min = MathF.Min(r, MathF.Min(g, b)), d = max - min;
            if (d <= 0f) return new RColorHue(0f);
            float h = max == r ? (g - b) / d % 6f : max == g ? (b - r) / d + 2f : (r - g) / d + 4f;
            // Reds that lean to blue come out negative, so a full turn is added: (1, 0, 0.5) gives
            // -30, which becomes 330.
            return new RColorHue((h * 60f + 360f) % 360f);
        }
    }
}
