/// <summary>Each time the object is shown, its image or text fades from full colour to clear.</summary>
internal class FadeOutOnEnable : Component
{
    public float duration = 0.6f;

    private Graphic? graphic;
    private Color full;
    private float elapsed;

    public override void Awake()
    {
        graphic = GetComponent<Graphic>();
        if (graphic is { IsAlive: true }) full = graphic.color;
    }

    public override void OnEnable()
    {
        elapsed = 0f;
        if (graphic is { IsAlive: true }) graphic.color = full;
    }

    public override void Update()
    {
        if (graphic is not { IsAlive: true } || elapsed >= duration) return;
        elapsed += Time.unscaledDeltaTime;
        float left = 1f - Mathf.Clamp01(elapsed / duration);
        graphic.color = new Color(full.r, full.g, full.b, full.a * left);
    }
}
