/// <summary>
/// Sinks a gate's arch into the ground once the runner is through it. The camera follows well behind
/// and above the runner, so a standing beam would sweep across the bottom of the view just after
/// every choice.
/// </summary>
internal class GateArchFold : Component, IReusable
{
    /// <summary>How far past the arch, along the track, the runner is before it folds away.</summary>
    public float passMargin = 0.1f;

    public float foldSeconds = 0.25f;

    private Vector3 standing;

    public override void Awake() => standing = transform.localPosition;

    /// <summary>A reused piece's arch stands again, ready to fold.</summary>
    public void ResetForReuse()
    {
        Tween.Kill(transform);
        transform.localPosition = standing;
        enabled = true;
        gameObject.SetActive(true);
    }

    public override void Update()
    {
        if (Player.current is not { IsAlive: true } runner || !runner) return;
        if (transform.InverseTransformPoint(runner.transform.position).z < passMargin) return;
        enabled = false;
        float down = transform.localPosition.y - (Props.GateHeight + 0.4f) * transform.localScale.y;
        transform.TweenLocalMoveY(down, foldSeconds).SetEase(Ease.OutQuad).OnComplete(Hide);
    }

    private void Hide()
    {
        if (this) gameObject.SetActive(false);
    }
}
