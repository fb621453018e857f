/// <summary>A word list, such as the first names offered for a new character.</summary>
public class TextArray
{
    public string[] text = [];

    public TextArray()
    {
    }

    public TextArray(IEnumerable<string> words) => text = [.. words];
}
