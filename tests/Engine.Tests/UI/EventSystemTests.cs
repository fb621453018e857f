/*
 * Tests how pointer input is routed to UI elements: which one a press hits, what blocks it, when
 * it becomes a click and how long a button stays selected. Input set on the host by Press, DragTo
 * or Release takes effect in the Step that follows, so the tests pair them. Click counters and two
 * small components, SelectionProbe and PointerLog, record what the elements and other code get to
 * see.
 */
namespace Velto.Engine.Tests.UI;

public class EventSystemTests
{
    [Fact]
    public void A_press_goes_to_the_top_element_across_canvases()
    {
        HeadlessHost host = UiFixture.Host();
        // The canvas with the higher sorting order is made first, so creation order alone would
        // give the wrong winner.
        Canvas top = UiBuilder.Canvas("Top", sortingOrder: 5);
        Button small = UiBuilder.Button(top.transform, "Small", UiRect.Centered(200f, 200f), Color.white);
        Canvas back = UiBuilder.Canvas("Back", sortingOrder: 0);
        Button full = UiBuilder.Button(back.transform, "Full", UiRect.Fill, Color.white);
        Func<int> smallClicks = UiFixture.CountClicks(small);
        Func<int> fullClicks = UiFixture.CountClicks(full);

        UiFixture.Click(host, 540f, 960f);
        // This point lies outside the small button, so the press falls through to the full-screen
        // one on the lower canvas.
        UiFixture.Click(host, 100f, 100f);
        Assert.Equal((1, 1), (smallClicks(), fullClicks()));

        // Changing the order at run time must count for the next press: the same centre point now
        // reaches the full-screen button.
        top.sortingOrder = -1;
        UiFixture.Click(host, 540f, 960f);
        Assert.Equal((1, 2), (smallClicks(), fullClicks()));
    }

    [Fact]
    public void Within_a_canvas_the_later_sibling_is_on_top_and_a_label_passes_its_press_to_its_button()
    {
        HeadlessHost host = UiFixture.Host();
        Canvas canvas = UiBuilder.Canvas("Main");
        Button under = UiBuilder.Button(canvas.transform, "Under", UiRect.Centered(400f, 400f), Color.white);
        Button over = UiBuilder.Button(canvas.transform, "Over", UiRect.Centered(200f, 200f), Color.white, "Go");
        // The label can now be hit itself and lies above its button, so the press has to be handed
        // up to the parent for the click to count.
        over.GetComponentInChildren<Text>()!.raycastTarget = true;
        Func<int> underClicks = UiFixture.CountClicks(under);
        Func<int> overClicks = UiFixture.CountClicks(over);

        UiFixture.Click(host, 540f, 960f);
        // x = 400 is inside the 400-wide button (340 to 740) but outside the 200-wide one (440 to
        // 640).
        UiFixture.Click(host, 400f, 960f);
        Assert.Equal((1, 1), (underClicks(), overClicks()));
    }

    public enum Blocker { None, TransparentImage, NotInteractable, HiddenGroupNotInteractable, GroupNotBlocking }

    [Theory]
    [InlineData(Blocker.None, 1)]
    [InlineData(Blocker.TransparentImage, 1)]
    [InlineData(Blocker.NotInteractable, 0)]
    [InlineData(Blocker.HiddenGroupNotInteractable, 0)]
    [InlineData(Blocker.GroupNotBlocking, 0)]
    public void Only_an_interactable_control_in_a_blocking_group_takes_a_press(Blocker blocker, int expectedClicks)
    {
        HeadlessHost host = UiFixture.Host();
        Canvas canvas = UiBuilder.Canvas("Main");
        CanvasGroup panel = UiBuilder.Panel(canvas.transform, "Panel");
        Button button = UiBuilder.Button(panel.transform, "Button", UiRect.Centered(300f, 300f), Color.white);
        Func<int> clicks = UiFixture.CountClicks(button);
        switch (blocker)
        {
            // Zero alpha alone does not stop a press; the element is still hit and clicked.
            case Blocker.TransparentImage: button.GetComponent<Image>()!.color = Color.clear; break;
            case Blocker.NotInteractable: button.interactable = false; break;
            case Blocker.HiddenGroupNotInteractable: panel.alpha = 0f; panel.interactable = false; break;
            case Blocker.GroupNotBlocking: panel.blocksRaycasts = false; break;
        }

        host.Press(540f, 960f).Step();
        // Read between press and release, because the selection does not last beyond the release
        // frame.
        GameObject? selectedWhilePressed = EventSystem.current!.currentSelectedGameObject;
        host.Release().Step();

        Assert.Equal(expectedClicks, clicks());
        // A control that refuses the click must not become selected by the press either.
        Assert.Equal(expectedClicks == 1, selectedWhilePressed == button.gameObject);
    }

    [Fact]
    public void A_group_that_does_not_block_lets_the_press_through_while_a_transparent_overlay_stops_it()
    {
        HeadlessHost host = UiFixture.Host();
        Canvas canvas = UiBuilder.Canvas("Main");
        Button button = UiBuilder.Button(canvas.transform, "Button", UiRect.Centered(300f, 300f), Color.white);
        Image overlay = UiBuilder.Image(canvas.transform, "Overlay", UiRect.Fill, Color.clear);
        CanvasGroup overlayGroup = overlay.gameObject.AddComponent<CanvasGroup>();
        Func<int> clicks = UiFixture.CountClicks(button);

        UiFixture.Click(host, 540f, 960f);
        Assert.Equal(0, clicks());
        // The overlay has no click handler of its own, but it still counts as UI under the
        // pointer.
        Assert.True(EventSystem.current!.IsPointerOverGameObject());

        overlayGroup.blocksRaycasts = false;
        UiFixture.Click(host, 540f, 960f);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void Press_and_release_on_a_button_clicks_once_and_a_release_elsewhere_does_not()
    {
        HeadlessHost host = UiFixture.Host();
        Canvas canvas = UiBuilder.Canvas("Main");
        Button button = UiBuilder.Button(canvas.transform, "Button", UiRect.Centered(300f, 300f), Color.white);
        Func<int> clicks = UiFixture.CountClicks(button);

        host.Press(540f, 960f).Step();
        Assert.Equal(0, clicks());
        // Holding for several frames, and idling after the release, must not add further clicks.
        host.RunFrames(5);
        host.Release().Step();
        host.RunFrames(5);
        Assert.Equal(1, clicks());

        // The next two gestures have only one end on the button, first the press and then the
        // release, and neither may count as a click.
        host.Press(540f, 960f).Step();
        host.DragTo(100f, 100f).Step();
        host.Release().Step();
        Assert.Equal(1, clicks());

        host.Press(100f, 100f).Step();
        host.DragTo(540f, 960f).Step();
        host.Release().Step();
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void A_pressed_button_stays_selected_through_its_release_frame_whatever_the_update_order()
    {
        HeadlessHost host = UiFixture.Host(eventSystem: false);
        // The probe is made before the event system, so with updates in creation order it would
        // read the selection before the press is handled. The event system must still exist before
        // the first Step, because the probe uses the current one without a null check.
        var probe = new GameObject("Probe").AddComponent<SelectionProbe>();
        UiBuilder.EventSystem();
        Canvas canvas = UiBuilder.Canvas("Main");
        Button button = UiBuilder.Button(canvas.transform, "Button", UiRect.Centered(300f, 300f), Color.white);
        host.Step();

        host.Press(540f, 960f).Step();
        Assert.Equal(button.gameObject, probe.seen);
        host.Step();
        Assert.Equal(button.gameObject, probe.seen);
        host.Release().Step();
        // Code that runs in the release frame can still see which button was pressed; the
        // selection is gone one frame later.
        Assert.Equal(button.gameObject, probe.seen);
        host.Step();
        Assert.Null(probe.seen);

        host.Press(100f, 100f).Step();
        Assert.Null(probe.seen);
        Assert.False(probe.overUi);
    }

    [Fact]
    public void Pointer_handlers_get_down_up_and_click_with_the_press_position()
    {
        HeadlessHost host = UiFixture.Host();
        Canvas canvas = UiBuilder.Canvas("Main");
        Image area = UiBuilder.Image(canvas.transform, "Area", UiRect.Centered(400f, 400f), Color.white);
        PointerLog log = area.gameObject.AddComponent<PointerLog>();

        // Released at (520, 940), still inside the area, so a click follows the up event. The
        // press position stays at (500, 900) despite the drag.
        host.Press(500f, 900f).Step();
        host.DragTo(520f, 940f).Step();
        host.Release().Step();
        host.Press(500f, 900f).Step();
        // The release is off the area: the pressed element still gets its up event, with the far
        // position, but no click.
        host.DragTo(0f, 0f).Step();
        host.Release().Step();

        Assert.Equal(["down 500,900", "up 520,940 from 500,900", "click", "down 500,900", "up 0,0 from 500,900"], log.events);
    }

    [Fact]
    public void An_idle_frame_allocates_nothing()
    {
        HeadlessHost host = UiFixture.Host();
        Canvas canvas = UiBuilder.Canvas("Main");
        UiBuilder.Button(canvas.transform, "Button", UiRect.Centered(300f, 300f), Color.white, "Play");
        // The first frames may build layout and other one-time data, so they run before the
        // measurement.
        host.RunFrames(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Copies the event system's state during its own Update, as ordinary game code would see it in
    /// that frame.
    /// </summary>
    private sealed class SelectionProbe : Component
    {
        public GameObject? seen;
        public bool overUi;

        public override void Update()
        {
            seen = EventSystem.current!.currentSelectedGameObject;
            overUi = EventSystem.current.IsPointerOverGameObject();
        }
    }

    /// <summary>
    /// Writes each pointer event as text, in order of arrival. Invariant formatting keeps the
    /// strings the same whatever the machine's culture.
    /// </summary>
    private sealed class PointerLog : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public readonly List<string> events = new();

        public void OnPointerDown(PointerEventData e) => events.Add(FormattableString.Invariant($"down {e.position.x},{e.position.y}"));

        public void OnPointerUp(PointerEventData e) =>
            events.Add(FormattableString.Invariant($"up {e.position.x},{e.position.y} from {e.pressPosition.x},{e.pressPosition.y}"));

        public void OnPointerClick(PointerEventData e) => events.Add("click");
    }
}
