namespace Velto.Engine;

/// <summary>
/// Turns the pointer (touch 0, or the left mouse button) into UI events and keeps the selected
/// object. A press selects the interactable control under it and sends it pointer-down; the
/// release sends pointer-up and, over the same object, a click. A pressed button stays selected
/// through the frame of its release and is let go on the next one; a focused input field stays
/// selected until its editing ends.
/// The keyboard and a game controller reach the top-most open <see cref="NavigationGroup"/>:
/// Tab, Shift+Tab, the arrows, the D-pad, the stick and the shoulder buttons move a focus over
/// its controls, Enter, Space or A press the focused one (the main action until the focus is
/// moved), Escape or B the group's way back. A pointer press hides the focus again.
/// </summary>
/// <remarks>
/// The pointer is handled once per frame, at the first of: this component's Update, or any read of
/// its state. Scripts that ask whether the UI took a press therefore get the same answer whatever
/// their update order.
/// </remarks>
public sealed class EventSystem : Component
{
    private static readonly WorldLocal<EventSystem> currentSystem = new();

    private readonly PointerEventData pointer = new();
    private GameObject? selected;
    private GameObject? releasedSelection;
    private GameObject? pressed;
    private GameObject? hovered;
    private bool pointerDown;
    private Vector2 lastPosition;
    private int handledFrame = -1;
    private bool selecting;
    private readonly List<Selectable> controls = new(16);
    private NavigationGroup? group;
    private GameObject? focused;
    private bool focusVisible;
    private bool keysTaken;
    private int keysTakenFrame = -1;

    /// <summary>The event system of the current world.</summary>
    public static EventSystem? current
    {
        get => currentSystem.Value;
        set => currentSystem.Value = value;
    }

    /// <summary>The selected object: a control being pressed, or a text field being edited.</summary>
    public GameObject? currentSelectedGameObject
    {
        get
        {
            HandlePointer();
            return selected ? selected : null;
        }
    }

    /// <summary>The control the keyboard and controller act on; null while no navigation group is open.</summary>
    public GameObject? focusedGameObject
    {
        get
        {
            HandlePointer();
            return group && focused && focused!.activeInHierarchy ? focused : null;
        }
    }

    /// <summary>Whether the focus shows (after a navigation key; a pointer press hides it).</summary>
    public bool isFocusVisible
    {
        get
        {
            HandlePointer();
            return focusVisible;
        }
    }

    /// <summary>Where to draw the focus ring this frame, or null.</summary>
    public GameObject? focusRingTarget => isFocusVisible ? focusedGameObject : null;

    /// <summary>
    /// Whether this frame's keys and controller buttons belong to the UI: a navigation group is
    /// open, a text field is being edited, or a key already ended an editing.
    /// </summary>
    public bool keysTakenByUi
    {
        get
        {
            HandlePointer();
            return isActiveAndEnabled && (keysTaken || keysTakenFrame == World.Time.frameCount);
        }
    }

    /// <summary>Marks this frame's keys as used by the UI, so nothing else acts on them.</summary>
    public void TakeKeysThisFrame() => keysTakenFrame = World.Time.frameCount;

    /// <summary>Moves the focus to a control (it shows once the player navigates).</summary>
    public void SetFocusedGameObject(GameObject? value)
    {
        HandlePointer();
        focused = value;
    }

    /// <summary>Whether the pointer is over a UI graphic that takes presses.</summary>
    public bool IsPointerOverGameObject()
    {
        if (!isActiveAndEnabled) return false;
        using World.Scope scope = World.Enter();
        ReadPointer(out Vector2 position, out _, out _);
        return UiRaycast.Hit(position) is not null;
    }

    /// <summary>There is one pointer; the id is accepted for the usual call shape.</summary>
    public bool IsPointerOverGameObject(int pointerId) => IsPointerOverGameObject();

    public void SetSelectedGameObject(GameObject? value)
    {
        HandlePointer();
        Select(value);
    }

    public override void OnEnable() => current = this;

    public override void OnDisable()
    {
        if (current == this) current = null;
        pointerDown = false;
        pressed = null;
    }

    public override void Update() => HandlePointer();

    private void HandlePointer()
    {
        int frame = World.Time.frameCount;
        if (frame == handledFrame || !isActiveAndEnabled) return;
        handledFrame = frame;
        using World.Scope scope = World.Enter();

        ReleaseLastSelection();
        ReadPointer(out Vector2 position, out bool down, out bool up);
        pointer.delta = position - lastPosition;
        pointer.position = position;
        bool moved = position != lastPosition;
        lastPosition = position;

        bool hitKnown = down || (up && pointerDown);
        if (down) Press(position);
        if (up && pointerDown) Release(position);
        if (hitKnown) Hover(pointer.pointerEnter);
        else if (moved) Hover(UiRaycast.Hit(position));
        if (down) focusVisible = false;
        Navigate(frame);
    }

    private void Navigate(int frame)
    {
        keysTaken = false;
        if (selected is not null && IsFocusedField(selected)) keysTaken = true;
        InputState input = World.Input;
        if (keysTaken || (!input.anyKeyDown && !focusVisible)) return;
        NavigationGroup? top = UiNavigation.TopGroup();
        if (top != group)
        {
            group = top;
            focused = top is not null ? top.mainAction?.gameObject : null;
        }
        if (top is null) return;
        keysTaken = true;
        if (keysTakenFrame == frame) return;
        UiNavigation.Controls(top, focused, controls);
        if (controls.Count == 0) return;
        Selectable current = FocusedControl() ?? top.mainAction ?? controls[0];
        focused = current.gameObject;
        Command(input, top, current);
    }

    private Selectable? FocusedControl()
    {
        for (int i = 0; i < controls.Count; i++)
            if (controls[i].gameObject == focused) return controls[i];
        return null;
    }

    private void Command(InputState input, NavigationGroup top, Selectable current)
    {
        if (Pressed(input, KeyCode.Escape, GamepadButton.B))
        {
            top.backAction?.OnSubmit();
            return;
        }
        if (input.GetKeyDown(KeyCode.Return) || Pressed(input, KeyCode.Space, GamepadButton.A))
        {
            // Without a main action nothing is pressed until the player has moved the focus.
            Selectable? target = focusVisible ? current : top.mainAction;
            if (target is null) return;
            focused = target.gameObject;
            target.OnSubmit();
            return;
        }
        bool shift = input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift);
        if (input.GetKeyPressedOrRepeated(KeyCode.Tab)) Step(current, shift ? -1 : 1);
        else if (input.GetGamepadButtonDown(GamepadButton.RightShoulder)) Step(current, 1);
        else if (input.GetGamepadButtonDown(GamepadButton.LeftShoulder)) Step(current, -1);
        else if (Direction(input, out Vector2 direction)) Move(current, direction);
    }

    private static bool Pressed(InputState input, KeyCode key, GamepadButton button) =>
        input.GetKeyDown(key) || input.GetGamepadButtonDown(button);

    private static bool Direction(InputState input, out Vector2 direction)
    {
        direction = Vector2.zero;
        if (Moved(input, KeyCode.UpArrow, GamepadButton.DpadUp, GamepadButton.LeftStickUp)) direction = new Vector2(0f, 1f);
        else if (Moved(input, KeyCode.DownArrow, GamepadButton.DpadDown, GamepadButton.LeftStickDown)) direction = new Vector2(0f, -1f);
        else if (Moved(input, KeyCode.LeftArrow, GamepadButton.DpadLeft, GamepadButton.LeftStickLeft)) direction = new Vector2(-1f, 0f);
        else if (Moved(input, KeyCode.RightArrow, GamepadButton.DpadRight, GamepadButton.LeftStickRight)) direction = new Vector2(1f, 0f);
        return direction != Vector2.zero;
    }

    private static bool Moved(InputState input, KeyCode key, GamepadButton pad, GamepadButton stick) =>
        input.GetKeyPressedOrRepeated(key) || input.GetGamepadButtonDown(pad) || input.GetGamepadButtonDown(stick);

    // The first navigation key shows where the focus is; the next ones move it.
    private void Step(Selectable current, int by)
    {
        if (Reveal()) return;
        int at = controls.IndexOf(current);
        int n = controls.Count;
        focused = controls[((at < 0 ? 0 : at + by) % n + n) % n].gameObject;
    }

    private void Move(Selectable current, Vector2 direction)
    {
        if (Reveal()) return;
        Selectable? next = UiNavigation.Nearest(controls, current, direction);
        if (next is not null) focused = next.gameObject;
    }

    private bool Reveal()
    {
        if (focusVisible) return false;
        focusVisible = true;
        return true;
    }

    // Touch 0 when a finger is down, the mouse otherwise.
    private void ReadPointer(out Vector2 position, out bool down, out bool up)
    {
        InputState input = World.Input;
        if (input.touchCount > 0)
        {
            Touch touch = input.GetTouch(0);
            position = touch.position;
            down = touch.phase == TouchPhase.Began;
            up = touch.phase is TouchPhase.Ended or TouchPhase.Canceled;
            pointer.pointerId = touch.fingerId;
            return;
        }
        position = input.mousePosition;
        down = input.GetMouseButtonDown(0);
        up = input.GetMouseButtonUp(0);
        pointer.pointerId = -1;
    }

    private void Press(Vector2 position)
    {
        pointerDown = true;
        pointer.pressPosition = position;
        pointer.button = PointerEventData.InputButton.Left;
        pointer.eligibleForClick = true;

        GameObject? hit = UiRaycast.Hit(position);
        pointer.pointerEnter = hit;

        // A press anywhere but on the selected control lets it go; the pressed control selects itself.
        GameObject? pressedSelectable = FindHandler<Selectable>(hit);
        if (selected is not null && pressedSelectable != selected) Select(null);

        GameObject? target = FindHandler<IPointerDownHandler>(hit);
        pressed = target ?? FindHandler<IPointerClickHandler>(hit);
        pointer.pointerPress = pressed;
        if (target is not null) SendDown(target);
    }

    private void Release(Vector2 position)
    {
        pointerDown = false;
        GameObject? target = pressed;
        pressed = null;
        GameObject? hit = UiRaycast.Hit(position);
        pointer.pointerEnter = hit;
        bool click = target is not null && pointer.eligibleForClick && FindHandler<IPointerClickHandler>(hit) == target;

        if (selected && !IsFocusedField(selected!)) releasedSelection = selected;
        if (target) SendUp(target!);
        if (click && target) SendClick(target!);
        pointer.pointerPress = null;
        pointer.eligibleForClick = false;
    }

    private void ReleaseLastSelection()
    {
        if (releasedSelection is null) return;
        GameObject last = releasedSelection;
        releasedSelection = null;
        if (selected == last && !IsFocusedField(last)) Select(null);
    }

    private void Hover(GameObject? hit)
    {
        pointer.pointerEnter = hit;
        GameObject? target = FindHandler<IPointerEnterHandler>(hit) ?? FindHandler<IPointerExitHandler>(hit);
        if (target == hovered) return;
        GameObject? old = hovered;
        hovered = target;
        if (old) SendExit(old!);
        if (target is not null) SendEnter(target);
    }

    private void Select(GameObject? value)
    {
        if (value is not null && !value) value = null;
        if (selecting || value == selected) return;
        selecting = true;
        try
        {
            GameObject? old = selected;
            selected = value;
            if (old) CallSelectables(old!, select: false);
            if (value is not null) CallSelectables(value, select: true);
        }
        finally
        {
            selecting = false;
        }
    }

    private static bool IsFocusedField(GameObject go) => go.GetComponent<InputField>() is { isFocused: true };

    /// <summary>The object itself or its nearest parent that has a live component of type T.</summary>
    private static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (Transform? t = start?.transform; t is not null; t = t.parent)
        {
            List<Component> list = t.gameObject.components;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is T && list[i].isActiveAndEnabled) return t.gameObject;
        }
        return null;
    }

    private static void CallSelectables(GameObject go, bool select)
    {
        List<Component> list = go.components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Selectable s || !s.isActiveAndEnabled) continue;
            if (select) s.OnSelect();
            else s.OnDeselect();
        }
    }

    private void SendDown(GameObject go)
    {
        List<Component> list = go.components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is IPointerDownHandler h && list[i].isActiveAndEnabled) h.OnPointerDown(pointer);
    }

    private void SendUp(GameObject go)
    {
        List<Component> list = go.components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is IPointerUpHandler h && list[i].isActiveAndEnabled) h.OnPointerUp(pointer);
    }

    private void SendClick(GameObject go)
    {
        List<Component> list = go.components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is IPointerClickHandler h && list[i].isActiveAndEnabled) h.OnPointerClick(pointer);
    }

    private void SendEnter(GameObject go)
    {
        List<Component> list = go.components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is IPointerEnterHandler h && list[i].isActiveAndEnabled) h.OnPointerEnter(pointer);
    }

    private void SendExit(GameObject go)
    {
        List<Component> list = go.components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is IPointerExitHandler h && list[i].isActiveAndEnabled) h.OnPointerExit(pointer);
    }
}
