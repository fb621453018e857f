/// <summary>
/// Stands in for the ragdoll's physics: once the figure's animator is off it falls over
/// backwards, faster and faster, and lies on the ground.
/// </summary>
internal class ShowcaseTopple : Component
{
    public float angle;
    public float angularSpeed;

    private Animator? animator;
    private Quaternion standing;

    public override void Start()
    {
        animator = GetComponent<Animator>();
        standing = transform.rotation;
    }

    public override void Update()
    {
        if (animator is not { IsAlive: true } || animator.enabled || angle >= 90f) return;
        angularSpeed += 400f * Time.deltaTime;
        angle = MathF.Min(90f, angle + angularSpeed * Time.deltaTime);
        transform.rotation = standing * Quaternion.Euler(-angle, 0f, 0f);
    }
}
