namespace Velto.Engine;

/// <summary>
/// Turns the pointer (touch 0, or the left mouse button) into UI events and keeps the selected
/// object. A press selects the interactable control under it and sends it pointer-down; the
/// release sends pointer-up and, over the same object, a click. A pressed button stays selected
/// through the frame of its release and is let go on the next one; a focused input field stays
/// selected until its editing ends.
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
