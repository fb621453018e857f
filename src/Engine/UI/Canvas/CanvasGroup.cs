namespace Velto.Engine;

/// <summary>
/// Opacity and interaction of a whole subtree. Nested groups multiply their alpha; a group that is
/// not interactable disables the selectables below it, and one that does not block raycasts lets
/// presses through to whatever lies underneath.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alphaValue = 1f;

    public float alpha
    {
        get => alphaValue;
        set => alphaValue = Mathf.Clamp01(value);
    }

    public bool interactable { get; set; } = true;

    public bool blocksRaycasts { get; set; } = true;
}
