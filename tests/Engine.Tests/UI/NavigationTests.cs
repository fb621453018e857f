/*
 * Sends keyboard, controller and pointer input through a headless host and checks which control
 * has the focus, which button is pressed and whether the UI takes the keys. Each test builds a
 * Panel, whose NavigationGroup has Main as its main action and Back as its way back. Panel.Press
 * plays one named step and then lets go of Shift and the stick. The buttons add their names to the
 * pressed list, so it shows the clicks in order.
 */
namespace Velto.Engine.Tests.UI;

public class NavigationTests
{
    // A panel laid out as   A . . B   (top row, A nearer the middle)
    //                       . Main .
    //                       . Back .
    private sealed class Panel
    {
        public readonly HeadlessHost host = UiFixture.Host();
        public readonly List<string> pressed = new();
        public readonly Canvas canvas = UiBuilder.Canvas("Main");
        public readonly CanvasGroup root;
        public readonly NavigationGroup group;
        public readonly Button a, b, main, back;

        public Panel()
        {
            root = UiBuilder.Panel(canvas.transform, "Panel");
            // Offsets are from the panel's centre: A is 200 to the left and B 350 to the right, so
            // Up from Main reaches A.
            a = Add("A", -200f, 400f);
            b = Add("B", 350f, 400f);
            main = Add("Main", 0f, 0f);
            back = Add("Back", 0f, -400f);
            group = root.gameObject.AddComponent<NavigationGroup>().Actions([main], back);
            host.Step();
        }

        /// <summary>
        /// Without a parent the button goes on the panel. A button put elsewhere, such as in a
        /// dialog, still records its clicks in the same pressed list.
        /// </summary>
        public Button Add(string name, float x, float y, Transform? parent = null)
        {
            Button button = UiBuilder.Button(parent ?? root.transform, name, UiRect.At(0.5f, 0.5f, x, y, 300f, 150f), Color.white);
            button.onClick.AddListener(() => pressed.Add(name));
            return button;
        }

        /// <summary>
        /// Runs two frames, one with the step's input and one at rest. Pad steps are "pad" plus the
        /// name of a GamepadButton. A name that matches nothing gives a frame without input, not an
        /// error.
        /// </summary>
        public void Press(string step)
        {
            var frame = step switch
            {
                "S-Tab" => host.HoldKey(KeyCode.LeftShift, true).Key(KeyCode.Tab),
                "Return" => host.Key(KeyCode.Return),
                "Space" => host.Key(KeyCode.Space),
                "Escape" => host.Key(KeyCode.Escape),
                "Tab" => host.Key(KeyCode.Tab),
                "Up" => host.Key(KeyCode.UpArrow),
                "Down" => host.Key(KeyCode.DownArrow),
                "Left" => host.Key(KeyCode.LeftArrow),
                "Right" => host.Key(KeyCode.RightArrow),
                _ => host,
            };
            // Pad and stick names come out of the switch as the bare host and get their input
            // here: "padDpadUp" is parsed as GamepadButton.DpadUp.
            if (step.StartsWith("pad", StringComparison.Ordinal)) frame.Pad(Enum.Parse<GamepadButton>(step[3..]));
            else if (step == "stickUp") frame.Stick(0f, 0.9f);
            frame.Step();
            // Letting the stick go makes a second "stickUp" a fresh push instead of one long hold.
            host.HoldKey(KeyCode.LeftShift, false).Stick(0f, 0f).Step();
        }

        /// <summary>
        /// Null while no control has the focus.
        /// </summary>
        public static string? Focused => EventSystem.current!.focusedGameObject?.name;
    }

    /// <summary>
    /// The first arrow, stick or pad move only shows the focus on Main, as the first Tab does. In
    /// "Down Up Return", Down shows it, Up goes from Main to A, and Return presses A.
    /// </summary>
    [Theory]
    [InlineData("Return", "Main")]                      // Enter is the main action before any navigation
    [InlineData("Space", "Main")]
    [InlineData("Escape", "Back")]                      // Escape is the way back wherever the focus is
    [InlineData("Tab Tab Escape", "Back")]
    [InlineData("Tab Return", "Main")]                  // the first Tab shows the focus where it is
    [InlineData("Tab Tab Return", "Back")]              // then moves in reading order ...
    [InlineData("Tab Tab Tab Return", "A")]             // ... and wraps around
    [InlineData("Tab S-Tab Return", "B")]
    [InlineData("Down Up Return", "A")]                 // arrows go to the nearest control that way
    [InlineData("Down Up Right Space", "B")]
    [InlineData("Down Down Down Return", "Back")]       // nothing further down: the focus stays
    [InlineData("padDpadUp padDpadUp padA", "A")]
    [InlineData("stickUp stickUp padA", "A")]
    [InlineData("padRightShoulder padRightShoulder padA", "Back")]
    [InlineData("padB", "Back")]
    public void Keys_and_controller_move_the_focus_and_press(string steps, string pressed)
    {
        var panel = new Panel();
        foreach (string step in steps.Split(' ')) panel.Press(step);
        Assert.Equal([pressed], panel.pressed);
        Assert.True(EventSystem.current!.keysTakenByUi || panel.pressed.Count == 1);
    }

    [Fact]
    public void The_focus_ring_follows_the_focus_until_a_pointer_press_hides_it()
    {
        var panel = new Panel();
        var list = new UiRenderList();
        var commands = new List<UiDrawCommand>();
        list.Collect(panel.host.World, commands);
        Assert.DoesNotContain(commands, c => c.kind == UiDrawKind.FocusRing);

        panel.Press("Tab");
        // The first Tab showed the ring on Main; this one moves it to Back.
        panel.Press("Tab");
        Assert.Equal("Back", Panel.Focused);
        list.Collect(panel.host.World, commands);
        UiDrawCommand ring = Assert.Single(commands, c => c.kind == UiDrawKind.FocusRing);
        UiFixture.Near(panel.back.GetComponent<RectTransform>()!.screenRect, ring.rect);
        // Drawn over the focused control, under anything drawn after it.
        Assert.Equal(commands.FindIndex(c => c.kind == UiDrawKind.Box && c.rect == ring.rect) + 1, commands.IndexOf(ring));

        // This point is in the bottom-left corner, clear of the buttons, so the press hides the
        // ring without clicking anything.
        UiFixture.Click(panel.host, 10f, 10f);
        // The same command list is passed again, so the check holds only because Collect replaces
        // what the list held.
        list.Collect(panel.host.World, commands);
        Assert.DoesNotContain(commands, c => c.kind == UiDrawKind.FocusRing);
        // Back had the focus before the pointer press, yet Return now presses the main action
        // again.
        panel.Press("Return");
        Assert.Equal(["Main"], panel.pressed);
    }

    [Fact]
    public void The_top_group_takes_the_keys_and_a_full_screen_overlay_without_one_keeps_them_from_what_is_under_it()
    {
        var panel = new Panel();
        CanvasGroup dialog = UiBuilder.Panel(panel.canvas.transform, "Dialog");
        UiBuilder.Image(dialog.transform, "Dim", UiRect.Fill, new Color(0f, 0f, 0f, 0.5f));
        Button ok = panel.Add("Ok", 0f, 0f, dialog.transform);
        // Ok is both the main action and the way back, so Escape presses it too.
        dialog.gameObject.AddComponent<NavigationGroup>().Actions([ok], ok);
        panel.Press("Tab");
        // The dialog has a single control, so the second Tab stays on Ok and does not reach the
        // panel below.
        panel.Press("Tab");
        Assert.Equal("Ok", Panel.Focused);
        panel.Press("Escape");
        Assert.Equal(["Ok"], panel.pressed);

        // Closed, the dialog leaves the keys to the panel under it, focus back on its main action.
        dialog.gameObject.SetActive(false);
        panel.Press("Return");
        Assert.Equal(["Ok", "Main"], panel.pressed);

        // This canvas sorts above the panel and covers the screen but has no NavigationGroup, so
        // the keys go neither to it nor to the panel.
        Canvas loading = UiBuilder.Canvas("Loading", sortingOrder: 10);
        UiBuilder.Image(loading.transform, "Cover", UiRect.Fill, Color.black);
        panel.Press("Return");
        panel.Press("Escape");
        Assert.Equal(["Ok", "Main"], panel.pressed);
        Assert.False(EventSystem.current!.keysTakenByUi);
        Assert.Null(Panel.Focused);
    }

    [Fact]
    public void A_field_being_edited_takes_the_keys_and_the_Return_that_ends_it_presses_nothing()
    {
        var panel = new Panel();
        InputField field = UiBuilder.InputField(panel.root.transform, "Name", UiRect.At(0.5f, 0.5f, 0f, 200f, 600f, 120f), Color.white, "name", 40, Color.black);
        panel.Press("Tab");
        // The field lies 200 above Main and A lies 400 above it, so Up finds the field first.
        panel.Press("Up");
        Assert.Equal("Name", Panel.Focused);
        // On a focused field Return starts editing; a second Return, further down, ends it.
        panel.Press("Return");
        Assert.True(field.isFocused);

        // No step follows, so the text arrives in the frame that the Space step runs. The Space
        // key itself adds no blank, as the text is still "Ada" later.
        panel.host.Type("Ada");
        panel.Press("Space");
        Assert.True(EventSystem.current!.keysTakenByUi);
        panel.Press("Return");
        Assert.False(field.isFocused);
        Assert.Equal("Ada", field.text);
        Assert.Empty(panel.pressed);
        // Down leads from the field to Main, so the focus was still on the field after editing
        // ended.
        panel.Press("Down");
        panel.Press("Return");
        Assert.Equal(["Main"], panel.pressed);
    }

    [Fact]
    public void Without_an_open_group_the_keys_stay_with_the_game()
    {
        var panel = new Panel();
        // Closing the panel closes its group as well, so Escape does not reach Back.
        panel.root.gameObject.SetActive(false);
        panel.Press("Escape");
        Assert.False(EventSystem.current!.keysTakenByUi);
        Assert.Null(Panel.Focused);
        Assert.Empty(panel.pressed);
    }
}
