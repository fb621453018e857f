/// <summary>The question mark over a gate's lanes; it gives way to a burst when the gate is passed.</summary>
internal class QuestionMark : Component, IReusable
{
    public GameObject? fx;
    public GameObject? visuals;

    public override void Start()
    {
        visuals.IfAlive()?.SetActive(true);
        fx.IfAlive()?.SetActive(false);
    }

    public void ResetForReuse() => Start();

    public void RemoveQuestionMark()
    {
        visuals.IfAlive()?.SetActive(false);
        fx.IfAlive()?.SetActive(true);
    }
}
