#pragma warning disable CS8981 // the scene names this component in lower case
/// <summary>Holds a figure in one of the animator's poses; an unset or unknown pose is picked at random.</summary>
internal class poses : Component
{
    public int pose;

    public override void Start()
    {
        if (pose <= 0 || pose > 12) pose = Random.Range(1, 12);
        Animator? animator = GetComponent<Animator>().IfAlive() ?? GetComponentInChildren<Animator>();
        animator.IfAlive()?.SetInteger("pose", pose);
    }
}
