namespace Velto.Engine;

public interface IPointerUpHandler
{
    /// <summary>The press that began on this object ended, wherever the pointer is.</summary>
    void OnPointerUp(PointerEventData eventData);
}
