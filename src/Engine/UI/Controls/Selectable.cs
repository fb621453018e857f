namespace Velto.Engine;

/// <summary>
/// Base of the controls a press can select. A selectable takes presses only while it, and every
/// opacity group above it, is interactable.
/// </summary>
public class Selectable : Component, IPointerDownHandler
{
    public bool interactable { get; set; } = true;

    /// <summary>Interactable, live, and not inside a group that turns interaction off.</summary>
    public bool IsInteractable()
    {
        if (!interactable || !isActiveAndEnabled) return false;
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            List<Component> list = t.gameObject.components;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is CanvasGroup g && g.enabled && !g.destroyed && !g.interactable) return false;
        }
        return true;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsInteractable()) return;
        EventSystem.current?.SetSelectedGameObject(gameObject);
    }

    /// <summary>Pressed by the keyboard or a controller (Enter, Space, A) while focused.</summary>
    public virtual void OnSubmit() { }

    /// <summary>Called by the event system when this object becomes the selected one.</summary>
    public virtual void OnSelect() { }

    /// <summary>Called by the event system when another object, or none, becomes selected.</summary>
    public virtual void OnDeselect() { }
}
