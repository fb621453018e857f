namespace Velto.Engine;

public interface IPointerClickHandler
{
    /// <summary>A press began and ended over this object.</summary>
    void OnPointerClick(PointerEventData eventData);
}
