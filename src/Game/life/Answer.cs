/// <summary>An answer of the choice tree, leading to the next node.</summary>
public class Answer
{
    public CharacterChoices? Child;
    public string MyAnswer = "";
    public SpesificPropery SpesificPropery;
}
