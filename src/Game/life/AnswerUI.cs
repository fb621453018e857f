/// <summary>The widgets of one answer box on the HUD; each cost text sits inside its own holder.</summary>
public class AnswerUI
{
    public GameObject? costHolder;
    public Image answerImage;
    public GameObject? highlighter;
    public Text answerText;
    public Text answerCoinPreconText;
    public Text answerHeartPreconText;
    public Text answerEduPreconText;

    /// <summary>The lock or skull shown on the box of a closed lane, so the box does not speak by colour alone.</summary>
    public Image? signIcon;
}
