/*
 * Checks the draw commands UiRenderList collects from a world: their order, colour, place, font
 * size, fill and caret. Most tests build a canvas, step the host and read the commands through the
 * Collect helper, which makes a new render list each time. Where text widths matter they pass a
 * FixedMeasurer, so that the expected numbers can be worked out by hand. The allocation test keeps
 * one render list instead, as it measures repeated use.
 */
namespace Velto.Engine.Tests.UI;

public class UiRenderListTests
{
    /// <summary>
    /// A null measurer is handed on as it is, which is enough for tests that do not depend on text
    /// widths.
    /// </summary>
    private static List<UiDrawCommand> Collect(HeadlessHost host, ITextMeasurer? measurer = null)
    {
        var commands = new List<UiDrawCommand>();
        new UiRenderList { textMeasurer = measurer }.Collect(host.World, commands);
        return commands;
    }

    /// <summary>
    /// The format drops trailing zeros, so full alpha reads "1", and the invariant culture keeps
    /// the decimal point whatever the machine's settings.
    /// </summary>
    private static string Describe(UiDrawCommand c) =>
        FormattableString.Invariant($"{c.kind} {c.sprite ?? c.text} {c.color.a:0.###}");

    [Fact]
    public void Canvases_draw_in_sorting_order_and_elements_in_hierarchy_order_with_group_alpha_multiplied()
    {
        HeadlessHost host = UiFixture.Host();
        // Front is built first but sorts higher, so its star has to come last in the list.
        Canvas front = UiBuilder.Canvas("Front", sortingOrder: 1);
        UiBuilder.Image(front.transform, "Top", UiRect.Centered(50f, 50f), Color.white, new Sprite("star"));
        Canvas back = UiBuilder.Canvas("Back", sortingOrder: 0);
        CanvasGroup panel = UiBuilder.Panel(back.transform, "Panel");
        panel.alpha = 0.5f;
        UiBuilder.Image(panel.transform, "Box", UiRect.Fill, new Color(1f, 1f, 1f, 0.8f), new Sprite("box"));
        UiBuilder.Text(panel.transform, "Label", UiRect.Fill, "Hello", 40, Color.black);
        CanvasGroup inner = UiBuilder.Panel(panel.transform, "Inner");
        inner.alpha = 0.5f;
        UiBuilder.Image(inner.transform, "Deep", UiRect.Fill, Color.white, new Sprite("deep"));
        CanvasGroup hidden = UiBuilder.Panel(panel.transform, "Hidden");
        hidden.alpha = 0f;
        UiBuilder.Image(hidden.transform, "Gone", UiRect.Fill, Color.white, new Sprite("gone"));
        UiBuilder.Image(panel.transform, "Off", UiRect.Fill, Color.white, new Sprite("off")).gameObject.SetActive(false);
        host.Step();

        string[] drawn = Collect(host).Select(Describe).ToArray();

        // The box has 0.8 x 0.5 = 0.4 and the deep image 1 x 0.5 x 0.5 = 0.25. The group with
        // alpha 0 and the inactive image give no command at all.
        Assert.Equal(["Sprite box 0.4", "Text Hello 0.5", "Sprite deep 0.25", "Sprite star 1"], drawn);
    }

    [Fact]
    public void Commands_carry_screen_pixels_rotation_and_scaled_font_sizes()
    {
        // Half the default window size, so canvas units shrink by half. The label's scale of 2
        // cancels that: its box stays 200 x 100 pixels and its font 30.
        HeadlessHost host = UiFixture.Host(540, 960);
        Canvas canvas = UiBuilder.Canvas("Main");
        Text label = UiBuilder.Text(canvas.transform, "Label", UiRect.Centered(200f, 100f), "Hi", 30, Color.white);
        label.transform.localScale = new Vector3(2f, 2f, 1f);
        label.transform.localEulerAngles = new Vector3(0f, 0f, 30f);
        host.Step();

        UiDrawCommand c = Assert.Single(Collect(host));
        // The rectangle is the one before rotation, centred on 270, 480; the angle travels
        // separately.
        UiFixture.Near(new Rect(170f, 430f, 200f, 100f), c.rect, 0.01f);
        Assert.Equal(30f, c.rotation, 3);
        Assert.Equal(30f, c.fontSize, 3);
        Assert.Equal(TextAnchor.MiddleCenter, c.alignment);
        Assert.True(c.wrap);
    }

    /// <summary>
    /// A horizontal fill has no flag of its own: it is the case where both the radial and the
    /// vertical flag are false.
    /// </summary>
    [Theory]
    [InlineData(Image.FillMethod.Radial360, true, false)]
    [InlineData(Image.FillMethod.Vertical, false, true)]
    [InlineData(Image.FillMethod.Horizontal, false, false)]
    public void A_filled_image_tells_the_host_how_much_and_which_way(Image.FillMethod method, bool radial, bool vertical)
    {
        HeadlessHost host = UiFixture.Host();
        Canvas canvas = UiBuilder.Canvas("Main");
        Image ring = UiBuilder.Image(canvas.transform, "Ring", UiRect.Centered(300f, 300f), Color.white);
        ring.type = Image.Type.Filled;
        ring.fillMethod = method;
        ring.fillAmount = 0.25f;
        ring.fillOrigin = 2;
        ring.fillClockwise = false;
        host.Step();

        UiDrawCommand c = Assert.Single(Collect(host));
        Assert.Equal((UiDrawKind.Box, 0.25f, radial, vertical, 2, false), (c.kind, c.fillAmount, c.radialFill, c.fillVertical, c.fillOrigin, c.fillClockwise));

        // With nothing filled, the image gives no command rather than an empty one.
        ring.fillAmount = 0f;
        Assert.Empty(Collect(host));
    }

    [Fact]
    public void A_focused_field_draws_a_blinking_caret_after_its_text()
    {
        HeadlessHost host = UiFixture.Host();
        Canvas canvas = UiBuilder.Canvas("Main");
        InputField field = UiBuilder.InputField(canvas.transform, "Name", UiRect.Centered(600f, 100f), Color.white, "Your name", 40, Color.black);
        field.text = "abc";
        host.Step();
        Assert.DoesNotContain(Collect(host), c => c.kind == UiDrawKind.Caret);

        UiFixture.Click(host, 540f, 960f);
        List<UiDrawCommand> drawn = Collect(host, new FixedMeasurer());
        // The field holds text, so its placeholder gives no command, and the caret comes last,
        // over the text.
        Assert.Equal(new[] { UiDrawKind.Box, UiDrawKind.Text, UiDrawKind.Caret }, drawn.Select(c => c.kind));
        // The text box starts 20 units in from the field's left edge at 240; three characters are 60 wide.
        Assert.Equal(320f, drawn[2].rect.x, 3);
        Assert.Equal(40f, drawn[2].rect.height, 3);

        // The field keeps the focus; only the time that passes takes the caret away, in the off
        // part of its blink.
        host.RunSeconds(0.7);
        Assert.DoesNotContain(Collect(host, new FixedMeasurer()), c => c.kind == UiDrawKind.Caret);
    }

    [Fact]
    public void Best_fit_picks_the_largest_size_that_fits_the_box()
    {
        HeadlessHost host = UiFixture.Host();
        Canvas canvas = UiBuilder.Canvas("Main");
        Text label = UiBuilder.Text(canvas.transform, "Question", UiRect.Centered(400f, 100f), "one two three four", 80, Color.white);
        // Size 51 already fails: the text still needs two lines, and they would be 102 high in a
        // box of 100.
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = 10;
        label.resizeTextMaxSize = 80;
        host.Step();

        // At 50 the whole line is 450 wide, so it wraps after "three" (325) into two lines that fill the 100 units exactly.
        Assert.Equal(50f, Assert.Single(Collect(host, new FixedMeasurer())).fontSize);
    }

    [Fact]
    public void Best_fit_wraps_chinese_between_characters_as_it_has_no_blanks()
    {
        HeadlessHost host = UiFixture.Host();
        Canvas canvas = UiBuilder.Canvas("Main");
        Text label = UiBuilder.Text(canvas.transform, "Body", UiRect.Centered(200f, 200f), "一二三四五六七八", 80, Color.white);
        // Without breaks between characters the eight would have to share one line, and 200 / (8 x
        // 0.5) = 50 would be the largest size. Reaching the maximum of 80 shows that the text
        // wraps.
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = 10;
        label.resizeTextMaxSize = 80;
        host.Step();

        // At 80 five characters fill a line, so the eight take two lines of 80 in the 200 units.
        Assert.Equal(80f, Assert.Single(Collect(host, new FixedMeasurer())).fontSize);
    }

    [Fact]
    public void Collecting_a_static_ui_allocates_nothing()
    {
        HeadlessHost host = UiFixture.Host();
        Canvas canvas = UiBuilder.Canvas("Main");
        CanvasGroup panel = UiBuilder.Panel(canvas.transform, "Panel");
        UiBuilder.Button(panel.transform, "Play", UiRect.Centered(300f, 100f), Color.white, "Play");
        Text fitted = UiBuilder.Text(panel.transform, "Fit", UiRect.At(0.5f, 1f, 0f, -100f, 800f, 200f), "A question to answer", 60, Color.white);
        fitted.resizeTextForBestFit = true;
        UiBuilder.InputField(panel.transform, "Name", UiRect.At(0.5f, 0f, 0f, 200f, 600f, 100f), Color.white, "Name", 40, Color.black);
        panel.gameObject.AddComponent<VerticalLayoutGroup>();
        host.Step();
        var renderList = new UiRenderList();
        var commands = new List<UiDrawCommand>();
        // This first collect is left out of the measurement, so that buffers filled once do not
        // count.
        renderList.Collect(host.World, commands);

        // The counter covers this thread only, so allocations on other threads do not disturb the
        // result. A hundred rounds also catch an allocation that happens only now and then.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) renderList.Collect(host.World, commands);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The five are the button's box and label, the fitted text, and the field's box and
        // placeholder. The count shows that the rounds above had real work to do.
        Assert.Equal(5, commands.Count);
    }
}
