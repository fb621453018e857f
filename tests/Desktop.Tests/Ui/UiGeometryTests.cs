/*
 * Pins down the arithmetic of the UI drawing code without opening a window: where partial fills
 * begin, and how text is measured from glyph widths. The expected numbers follow from small
 * rectangles and a fake font with round widths.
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
        var cmd = new UiDrawCommand { fillAmount = 0.25f, fillVertical = vertical, fillOrigin = origin };
        // A quarter of the 100 by 40 area is 25 wide or 10 high. From the right, x is 10 + 100 -
        // 25 = 85; from the bottom, y is 20 + 40 - 10 = 50.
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
        /// Ignores the size, so expected widths are plain sums; code points above 0xFFFF get 100 to
        /// stand out.
        /// </summary>
        public float Advance(int codepoint, float size, bool bold) => codepoint > 0xFFFF ? 100f : bold ? 2f : 1f;
    }

    [Fact]
    public void The_ui_model_measures_with_the_fonts_the_host_draws_with()
    {
        var measurer = new FontTextMeasurer(new OnePixelPerCharacter());
        Assert.Equal(3f, measurer.MeasureWidth("a b", 20f, bold: false));
        Assert.Equal(6f, measurer.MeasureWidth("a b", 20f, bold: true));
        // 1 + 100 + 1: the emoji's two UTF-16 units must be measured as one code point, and the
        // newline adds no width.
        Assert.Equal(102f, measurer.MeasureWidth("a\U0001F600\nb", 20f, bold: false));
        Assert.Equal(20f * UiRenderer.EmToPixelHeight * TextLayout.LineHeightFactor, measurer.LineHeight(20f), 4);
    }
}
