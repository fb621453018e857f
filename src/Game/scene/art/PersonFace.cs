/// <summary>
/// Shows one mouth of a person model and sets its brows by how the person feels: happy while it
/// celebrates, sad when it mourns a loss, surprised once the runner has taken a deadly answer,
/// else smiling. It reads the model's animator, so the game's flow needs to know nothing of faces.
/// </summary>
internal sealed class PersonFace : Component
{
    internal readonly Transform?[] mouths = new Transform?[4];
    internal readonly Transform?[] brows = new Transform?[2];
    internal float browRest;
    private Animator? animator;
    private Expression shown = (Expression)(-1);

    public Expression expression => shown;

    public override void Awake() => animator = GetComponent<Animator>();

    public override void LateUpdate()
    {
        Expression wanted = Wanted();
        if (wanted != shown) Show(wanted);
    }

    private Expression Wanted()
    {
        if (animator is not { IsAlive: true }) animator = GetComponent<Animator>();
        string state = animator is { IsAlive: true } a ? a.currentStateName : "";
        if (state == PeopleAnimations.Clap) return Expression.Happy;
        if (state == PeopleAnimations.Sad) return Expression.Sad;
        if (SubGame.current is VeltoGame { IsAlive: true, playerDeath: true } && Player.current is { IsAlive: true } runner && runner.transform == transform.parent)
            return Expression.Surprised;
        return Expression.Smile;
    }

    internal void Show(Expression e)
    {
        shown = e;
        for (int i = 0; i < mouths.Length; i++)
            if (mouths[i] is { IsAlive: true } m) m.gameObject.SetActive(i == (int)e);
        // Brows: level for a smile, up for joy, tilted up at the middle for sadness, high for surprise.
        (float lift, float tilt) = e switch
        {
            Expression.Happy => (0.025f, 8f),
            Expression.Sad => (0f, -22f),
            Expression.Surprised => (0.05f, 0f),
            _ => (0f, 0f),
        };
        for (int i = 0; i < brows.Length; i++)
        {
            if (brows[i] is not { IsAlive: true } b) continue;
            float side = i == 0 ? -1f : 1f;
            Vector3 p = b.localPosition;
            b.localPosition = new Vector3(p.x, mouths[0] is { IsAlive: true } m0 ? BrowY(m0, lift) : p.y, p.z);
            b.localRotation = Quaternion.Euler(0f, 0f, 90f + side * tilt);
        }
    }

    // The brows sit a fixed height over the eyes, which sit level with the head ball's middle.
    private float BrowY(Transform mouth, float lift)
    {
        float headCentre = mouth.localPosition.y + browRest / 0.17f * 0.2f;
        return headCentre + browRest + lift * browRest / 0.17f;
    }
}
