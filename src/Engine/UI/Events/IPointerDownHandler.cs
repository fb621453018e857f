namespace Velto.Engine;

public interface IPointerDownHandler
{
    /// <summary>A press began over this object or one of its children.</summary>
    void OnPointerDown(PointerEventData eventData);
}
