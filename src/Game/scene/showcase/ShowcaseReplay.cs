/// <summary>Builds a piece of the showcase afresh every few seconds, so one-shot components play again.</summary>
internal class ShowcaseReplay : Component
{
    public Template? piece;
    public float every = 8f;
    public float counter;

    private GameObject? current;

    public override void Start() => Rebuild();

    public override void Update()
    {
        counter += Time.deltaTime;
        if (counter < every) return;
        counter = 0f;
        Rebuild();
    }

    private void Rebuild()
    {
        if (current is { IsAlive: true } && current.IsAlive) Destroy(current);
        if (piece is not null) current = Instantiate(piece, transform.position, transform.rotation, transform);
    }
}
