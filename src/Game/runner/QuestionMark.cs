/// <summary>The question mark over a gate's lanes; it gives way to a burst when the gate is passed.</summary>
public class QuestionMark : Component, IReusable
{
    public GameObject? fx;
    public GameObject? visuals;

    public override void Start()
    {
        if (visuals) visuals!.SetActive(true);
        if (fx) fx!.SetActive(false);
    }

    public void ResetForReuse() => Start();

    public void RemoveQuestionMark()
    {
        if (visuals) visuals!.SetActive(false);
        if (fx) fx!.SetActive(true);
    }
}
