namespace Velto.Engine;

public interface IPointerEnterHandler
{
    /// <summary>The pointer moved over this object.</summary>
    void OnPointerEnter(PointerEventData eventData);
}
