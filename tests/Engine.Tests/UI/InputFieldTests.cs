/*
 * Drives an InputField through a headless host as a player would: a click focuses it, text and
 * keys are given to the host, and Step runs the frame that handles them. Each test builds a
 * NameForm, which holds the field, a button and two lists that record the change and end-of-edit
 * events. The tests then compare the text, the recorded events and the event system's selection.
 */
namespace Velto.Engine.Tests.UI;

public class InputFieldTests
{
    private sealed class NameForm
    {
        public readonly HeadlessHost host = UiFixture.Host();
        public readonly InputField field;
        public readonly Button other;
        public readonly List<string> changes = new();
        public readonly List<string> ends = new();

        public NameForm()
        {
            Canvas canvas = UiBuilder.Canvas("Menu");
            field = UiBuilder.InputField(canvas.transform, "Name", UiRect.At(0.5f, 0.5f, 0f, 0f, 600f, 100f), Color.white, "Ada Lovelace", 40, Color.black);
            other = UiBuilder.Button(canvas.transform, "Start", UiRect.At(0.5f, 0f, 0f, 100f, 400f, 100f), Color.white);
            field.onValueChanged.AddListener(changes.Add);
            field.onEndEdit.AddPersistentListener(ends.Add);
            host.Step();
        }

        /// <summary>
        /// The field is centred on the 1080 x 1920 screen, so its middle is at 540, 960.
        /// </summary>
        public void Focus() => UiFixture.Click(host, 540f, 960f);
    }

    [Fact]
    public void Typing_into_the_focused_field_fills_it_and_backspace_removes_the_last_character()
    {
        var form = new NameForm();
        // Nothing has the focus yet, so this text must not reach the field.
        form.host.Type("abc").Step();
        Assert.Equal("", form.field.text);

        form.Focus();
        Assert.True(form.field.isFocused);
        form.host.Type("Ad").Step();
        form.host.Type("a!").Step();
        form.host.Key(KeyCode.Backspace).Step();

        Assert.Equal("Ada", form.field.text);
        Assert.Equal("Ada", form.field.textComponent!.text);
        // One entry for each frame that changed the text: "a!" adds two characters but gives a
        // single change.
        Assert.Equal(["Ad", "Ada!", "Ada"], form.changes);
        Assert.Empty(form.ends);
        Assert.Equal(form.field.gameObject, EventSystem.current!.currentSelectedGameObject);
    }

    [Fact]
    public void The_character_limit_caps_typing_and_assigned_text()
    {
        var form = new NameForm();
        form.field.characterLimit = 5;
        form.Focus();
        form.host.Type("abcdefg").Step();
        Assert.Equal("abcde", form.field.text);

        // Assigned text goes through the same limit as typing and keeps its first five characters.
        form.field.text = "0123456789";
        Assert.Equal("01234", form.field.text);
    }

    [Fact]
    public void Return_ends_editing_and_lets_the_field_go()
    {
        var form = new NameForm();
        form.Focus();
        form.host.Type("Bo").Step();
        form.host.Key(KeyCode.Return).Step();

        Assert.False(form.field.isFocused);
        Assert.Equal(["Bo"], form.ends);
        Assert.Null(EventSystem.current!.currentSelectedGameObject);
        // The x must not be added to "Bo", which shows that the field no longer listens.
        form.host.Type("x").Step();
        Assert.Equal("Bo", form.field.text);
    }

    [Fact]
    public void A_press_elsewhere_ends_editing_and_selects_what_was_pressed()
    {
        var form = new NameForm();
        Func<int> clicks = UiFixture.CountClicks(form.other);
        form.Focus();
        form.host.Type("Cy").Step();

        // The button spans y 100..200, as its bottom edge sits 100 above the bottom of the screen,
        // so this is its middle.
        form.host.Press(540f, 150f).Step();
        // Editing ends and the selection moves on the press itself, before the release that
        // completes the click.
        Assert.Equal(["Cy"], form.ends);
        Assert.Equal(form.other.gameObject, EventSystem.current!.currentSelectedGameObject);
        form.host.Release().Step();
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void The_placeholder_shows_only_while_the_field_is_empty()
    {
        var form = new NameForm();
        Graphic placeholder = form.field.placeholder!;
        Assert.True(placeholder.enabled);

        // No step follows the assignment, so the placeholder has to switch at once and not in the
        // next frame.
        form.field.text = "Dee";
        Assert.False(placeholder.enabled);
        form.field.text = "";
        Assert.True(placeholder.enabled);
    }

    [Fact]
    public void A_field_that_is_not_interactable_cannot_be_focused()
    {
        var form = new NameForm();
        form.field.interactable = false;
        form.Focus();
        form.host.Type("abc").Step();

        Assert.False(form.field.isFocused);
        Assert.Equal("", form.field.text);
    }
}
