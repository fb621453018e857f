/// <summary>A 3D item that, after a delay, keeps flying to a corner of the screen at a depth in front of the camera.</summary>
internal class ItemCollect : Component
{
    public Vector3 screenEndPosition;
    public Vector3 endPosition;
    public bool canStart;
    public float delay;
    public float duration = 1f;
    public float xEndPosition = 0.9f;
    public float yEndPosition = 0.95f;
    public float zEndPosition = 10f;

    public override void Start()
    {
        screenEndPosition = CornerFlight.Corner(xEndPosition, yEndPosition, zEndPosition);
        canStart = false;
        Invoke(nameof(SwitchOn), delay);
    }

    public void SwitchOn()
    {
        canStart = true;
    }

    public override void Update()
    {
        if (!canStart || Camera.main is not { IsAlive: true }) return;
        endPosition = CornerFlight.InWorld(screenEndPosition, endPosition);
        // Each frame starts the move to the corner afresh, since the corner moves with the camera;
        // only the first step of each fresh move is ever seen, so that step is taken here directly.
        float step = duration > 0f ? Easing.Evaluate(Tween.DefaultEase, Time.deltaTime / duration) : 1f;
        transform.position = Vector3.Lerp(transform.position, endPosition, step);
    }
}
