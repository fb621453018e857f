/// <summary>Lets a character go limp after a random moment: the animator stops and physics takes over.</summary>
internal class RagDoll : Component
{
    public float time;
    public float counter;

    private Animator? animator;

    public override void Start()
    {
        time = Random.Range(1f, 4f);
        animator = GetComponent<Animator>().IfAlive() ?? GetComponentInChildren<Animator>();
    }

    public override void Update()
    {
        counter += Time.deltaTime;
        if (counter <= time) return;
        if (animator is { IsAlive: true } && animator.enabled) animator.enabled = false;
    }
}
