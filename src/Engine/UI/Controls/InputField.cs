using System.Text;

namespace Velto.Engine;

/// <summary>
/// A one-line text field. A press focuses it; while focused it takes the typed characters,
/// backspace removes the last one and Return (or Escape, or Tab) ends the editing. The field stays selected in the
/// event system for as long as it is focused.
/// </summary>
public sealed class InputField : Selectable
{
    private readonly StringBuilder edit = new();
    private string content = "";
    private Text? label;
    private Graphic? placeholderGraphic;
    private int limit;
    private bool focused;
    private float focusedAt;
    private int focusedFrame = -1;

    /// <summary>The text entered; setting it raises <see cref="onValueChanged"/> when it changes.</summary>
    public string text
    {
        get => content;
        set => SetText(value, notify: true);
    }

    /// <summary>The text graphic that shows the entered text.</summary>
    public Text? textComponent
    {
        get => label;
        set
        {
            label = value;
            UpdateLabel();
        }
    }

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? placeholder
    {
        get => placeholderGraphic;
        set
        {
            placeholderGraphic = value;
            UpdateLabel();
        }
    }

    /// <summary>The most characters the field holds; 0 for no limit.</summary>
    public int characterLimit
    {
        get => limit;
        set
        {
            limit = Math.Max(0, value);
            SetText(content, notify: true);
        }
    }

    public bool isFocused => focused;

    /// <summary>Caret blinks per second; 0 keeps it on.</summary>
    public float caretBlinkRate { get; set; } = 0.85f;

    /// <summary>Caret width in canvas units.</summary>
    public float caretWidth { get; set; } = 2f;

    public UIEvent<string> onValueChanged { get; } = new();

    /// <summary>Raised with the text when editing ends: Return, a press elsewhere, or deactivation.</summary>
    public UIEvent<string> onEndEdit { get; } = new();

    public void ActivateInputField()
    {
        if (focused || !IsInteractable()) return;
        focused = true;
        focusedAt = World.Time.unscaledTime;
        focusedFrame = World.Time.frameCount;
        EventSystem? events = EventSystem.current;
        if (events is not null && events.currentSelectedGameObject != gameObject) events.SetSelectedGameObject(gameObject);
    }

    public void DeactivateInputField()
    {
        if (!focused) return;
        focused = false;
        // The key that ended the editing must not also press the control that has the focus.
        EventSystem.current?.TakeKeysThisFrame();
        EventSystem? events = EventSystem.current;
        if (events is not null && events.currentSelectedGameObject == gameObject) events.SetSelectedGameObject(null);
        onEndEdit.Invoke(content);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.button == PointerEventData.InputButton.Left) ActivateInputField();
    }

    public override void OnSelect() => ActivateInputField();

    public override void OnSubmit() => ActivateInputField();

    public override void OnDeselect() => DeactivateInputField();

    public override void OnEnable() => UpdateLabel();

    public override void OnDisable() => DeactivateInputField();

    public override void Update()
    {
        if (!focused) return;
        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }
        // The Return that opened the field from the keyboard does not close it again.
        if (focusedFrame == World.Time.frameCount) return;
        InputState input = World.Input;
        bool submit = input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.Escape) || input.GetKeyDown(KeyCode.Tab);
        bool backspace = input.GetKeyPressedOrRepeated(KeyCode.Backspace);
        string typed = input.inputString;
        if (backspace || typed.Length > 0) submit |= ApplyTyping(backspace, typed);
        if (submit) DeactivateInputField();
    }

    /// <summary>Applies one frame of typing; true when a line break in the typed text ends the editing.</summary>
    private bool ApplyTyping(bool backspace, string typed)
    {
        edit.Clear();
        edit.Append(content);
        if (backspace && edit.Length > 0)
        {
            int cut = edit.Length >= 2 && char.IsLowSurrogate(edit[^1]) ? 2 : 1;
            edit.Length -= cut;
        }
        bool lineBreak = false;
        foreach (char c in typed)
        {
            if (c is '\n' or '\r')
            {
                lineBreak = true;
                break;
            }
            if (char.IsControl(c) || (limit > 0 && edit.Length >= limit)) continue;
            edit.Append(c);
        }
        if (!edit.Equals(content.AsSpan())) SetText(edit.ToString(), notify: true);
        return lineBreak;
    }

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (limit > 0 && value.Length > limit) value = value[..limit];
        if (value == content) return;
        content = value;
        UpdateLabel();
        if (notify) onValueChanged.Invoke(content);
    }

    private void UpdateLabel()
    {
        if (label is not null) label.text = content;
        if (placeholderGraphic is not null) placeholderGraphic.enabled = content.Length == 0;
    }

    /// <summary>Adds the blinking caret after the entered text, over the text graphic.</summary>
    internal void DrawCaret(UiDrawContext context)
    {
        if (!focused || label is null || !label.isActiveAndEnabled) return;
        if (caretBlinkRate > 0f && (context.unscaledTime - focusedAt) * caretBlinkRate % 1f >= 0.5f) return;
        if (!UiScreenBox.TryMeasure(label.rectTransform, out UiScreenBox box)) return;

        float size = label.SizeFor(context.measurer) * box.scale;
        float textWidth = content.Length == 0 ? 0f : context.measurer.MeasureWidth(content, size, label.bold);
        float width = MathF.Max(1f, caretWidth * box.scale);
        float height = MathF.Min(box.rect.height, context.measurer.LineHeight(size));
        Rect r = box.rect;
        int column = (int)label.alignment % 3;
        int row = (int)label.alignment / 3;
        float x = column == 0 ? r.x + textWidth : column == 1 ? r.center.x + textWidth * 0.5f : r.xMax - width;
        x = Mathf.Clamp(x, r.x, r.xMax - width);
        float y = row == 0 ? r.yMax - height : row == 1 ? r.center.y - height * 0.5f : r.y;

        context.output.Add(new UiDrawCommand
        {
            kind = UiDrawKind.Caret,
            rect = new Rect(x, y, width, height),
            color = context.Fade(label.color),
            fillAmount = 1f,
        });
    }
}
