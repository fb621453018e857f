/// <summary>
/// A person's hop: a short rise and fall, then a squash at touchdown that springs back through a
/// small stretch to the rest pose. It squashes the hip pivot about the ground after the animator
/// has posed it, so it adds to whatever clip plays; its tweens run on game time, so a fixed step
/// plays it the same way every time.
/// </summary>
internal sealed class PersonBounce : Component
{
    /// <summary>Height of the hop, as a share of the hips' height above the ground.</summary>
    public float hopShare = 0.22f;
    public float hopSeconds = 0.16f;

    /// <summary>How much shorter the person gets at the deepest of the squash.</summary>
    public float squash = 0.14f;
    public float settleSeconds = 0.36f;

    private Transform? body;
    private Sequence? hop;
    private float lift;
    private float press;

    // What the pivot held before this frame's squash, and what was written over it: a frame in
    // which nothing set the pivot again starts from the held values, so squashes never pile up.
    private bool applied;
    private Vector3 heldPosition, heldScale, writtenPosition, writtenScale;

    /// <summary>True while a hop or its landing is under way.</summary>
    public bool Bouncing => hop is not null && hop.IsPlaying();

    /// <summary>Hops once and lands; a hop under way starts again from the ground.</summary>
    public void Hop()
    {
        if (hop is null)
        {
            hop = Tween.Sequence().SetTarget(this).SetAutoKill(false);
            hop.Append(Tween.To(() => lift, v => lift = v, 1f, hopSeconds * 0.5f).SetEase(Ease.OutQuad));
            hop.Append(Tween.To(() => lift, v => lift = v, 0f, hopSeconds * 0.5f).SetEase(Ease.InQuad));
            hop.Append(Tween.To(() => press, v => press = v, 1f, 0.05f).SetEase(Ease.OutQuad));
            hop.Append(Tween.To(() => press, v => press = v, 0f, settleSeconds).SetEase(Ease.OutElastic));
            return;
        }
        hop.Restart();
    }

    public override void LateUpdate()
    {
        if (body is not { IsAlive: true }) body = transform.Find("Body");
        if (body is not { IsAlive: true }) return;
        Vector3 position = body.localPosition, scale = body.localScale;
        if (applied && position == writtenPosition && scale == writtenScale)
        {
            position = heldPosition;
            scale = heldScale;
        }
        heldPosition = position;
        heldScale = scale;
        if (lift == 0f && press == 0f)
        {
            if (applied) (body.localPosition, body.localScale) = (position, scale);
            applied = false;
            return;
        }
        // The hips sink as the body shortens, so the feet stay on the ground; the width grows to keep the volume.
        float p = squash * press;
        float y = position.y * (1f - p) + position.y * hopShare * lift;
        writtenPosition = new Vector3(position.x, y, position.z);
        writtenScale = Vector3.Scale(scale, new Vector3(1f + 0.5f * p, 1f - p, 1f + 0.5f * p));
        body.localPosition = writtenPosition;
        body.localScale = writtenScale;
        applied = true;
    }

    // A model put away mid-hop (a pool, a new stage) comes back standing.
    public override void OnDisable()
    {
        hop?.Pause();
        lift = press = 0f;
        if (applied && body is { IsAlive: true } && body.localPosition == writtenPosition && body.localScale == writtenScale)
            (body.localPosition, body.localScale) = (heldPosition, heldScale);
        applied = false;
    }

    public override void OnDestroy()
    {
        hop?.Kill();
        hop = null;
    }
}
