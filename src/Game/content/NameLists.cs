/// <summary>Name suggestions for a new character.</summary>
public class NameLists
{
    public List<string> female = new();
    public List<string> male = new();
    public List<string> surnames = new();
}
