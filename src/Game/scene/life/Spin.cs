/// <summary>Turns a pick-up slowly about the vertical axis so it catches the eye; collecting it stops the turn.</summary>
internal class Spin : Component
{
    public float secondsPerTurn = 3f;

    private bool started;
    private Tweener<Vector3>? turn;

    /// <summary>Makes the turn with the pick-up, so that starting it builds nothing.</summary>
    public void Prepare()
    {
        turn ??= MakeTurn();
        turn.Kill();
    }

    public override void Start()
    {
        started = true;
        Turn();
    }

    /// <summary>A pick-up taken again from its pool turns again; a new one starts turning with its first frame.</summary>
    public override void OnEnable()
    {
        if (started) Turn();
    }

    public override void OnDisable() => Tween.Kill(transform);

    private void Turn()
    {
        if (turn is null) turn = MakeTurn();
        else turn.Replay();
    }

    private Tweener<Vector3> MakeTurn() =>
        transform.TweenLocalRotate(new Vector3(0f, 360f, 0f), secondsPerTurn, RotateMode.FastBeyond360)
            .SetRelative()
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Incremental);
}
