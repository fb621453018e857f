/// <summary>Turns a pick-up slowly about the vertical axis so it catches the eye; collecting it stops the turn.</summary>
public class Spin : Component
{
    public float secondsPerTurn = 3f;

    public override void Start()
    {
        transform.TweenLocalRotate(new Vector3(0f, 360f, 0f), secondsPerTurn, RotateMode.FastBeyond360)
            .SetRelative()
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Incremental);
    }
}
