/// <summary>The widgets of one answer box on the HUD.</summary>
public class AnswerUI
{
    public GameObject? costHolder;

    public string answerCoinPreconText = "";
    public string answerHeartPreconText = "";
    public string answerEduPreconText = "";

    // Holders of the three cost texts.
    public GameObject? answerCoinPreconHolder;
    public GameObject? answerHeartPreconHolder;
    public GameObject? answerEduPreconHolder;
}
