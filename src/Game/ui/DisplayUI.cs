/// <summary>A one-line text display shared by several panels.</summary>
public class DisplayUI : Component
{
    public Text text;

    public void Set(string message)
    {
        text.text = message;
    }
}
