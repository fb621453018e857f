/// <summary>The widgets of one answer box on the HUD; each cost text sits inside its own holder.</summary>
public class AnswerUI
{
    public GameObject? costHolder;
    public Image answerImage = null!;
    public GameObject? highlighter;
    public Text answerText = null!;
    public Text answerCoinPreconText = null!;
    public Text answerHeartPreconText = null!;
    public Text answerEduPreconText = null!;

    /// <summary>The lock or skull shown on the box of a closed lane, so the box does not speak by colour alone.</summary>
    public Image? signIcon;
}
