/// <summary>A node of the choice tree.</summary>
public class CharacterChoices
{
    public string Question = "";
    public List<Answer> Answers = new();
}
