/// <summary>
/// Lets an object laid within sight grow to its size over a moment instead of appearing whole
/// (pick-ups, the end platform, the far end of the road ahead). It animates by hand, so laying one
/// allocates nothing.
/// </summary>
internal sealed class GrowIn : Component
{
    public float seconds = 0.45f;
    private Vector3 full = Vector3.one;
    private float elapsed;
    private bool captured;

    public override void Awake() => Capture();

    public override void OnEnable() => Restart();

    /// <summary>Starts growing again from nothing.</summary>
    public void Restart()
    {
        Capture();
        elapsed = 0f;
        transform.localScale = full * 0.01f;
        enabled = true;
    }

    public override void Update()
    {
        elapsed += Time.deltaTime;
        float t = Mathf.Clamp01(elapsed / Mathf.Max(seconds, 0.01f));
        // Out-back: a little past full size, then settles.
        float s = 1f + 2.2f * MathF.Pow(t - 1f, 3f) + 1.2f * MathF.Pow(t - 1f, 2f);
        transform.localScale = full * Mathf.Max(0.01f, s);
        if (t >= 1f)
        {
            transform.localScale = full;
            enabled = false;
        }
    }

    private void Capture()
    {
        if (captured) return;
        captured = true;
        full = transform.localScale;
    }
}
