/// <summary>A volume bar that takes a press anywhere along it as the new volume, left 0 to right 1.</summary>
internal class VolumeBar : Component, IPointerDownHandler
{
    public UIEvent<float> onPicked = new();

    public void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || transform is not RectTransform rt) return;
        Rect r = rt.screenRect;
        if (r.width <= 0f) return;
        // The ends are hard to hit exactly: a press near either end means all or nothing.
        float at = (eventData.position.x - r.xMin) / r.width;
        onPicked.Invoke(Mathf.Clamp01(MathF.Round(at * 10f) / 10f));
    }
}
