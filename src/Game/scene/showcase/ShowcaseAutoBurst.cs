/// <summary>Plays a collectable burst now and then, so it is seen without clicking.</summary>
internal class ShowcaseAutoBurst : Component
{
    public GenerateCollectableItem? generator;
    public float first = 1.5f;
    public float every = 6f;

    private float next;

    public override void Start() => next = first;

    public override void Update()
    {
        next -= Time.deltaTime;
        if (next > 0f || generator is not { IsAlive: true }) return;
        next = every;
        generator.StartCoroutine(generator.GenerateItems());
    }
}
