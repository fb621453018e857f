/// <summary>A one-line text display shared by several panels.</summary>
public class DisplayUI : Component
{
    public Text text = null!;

    /// <summary>Shows a text that is not the interface's own, such as a name.</summary>
    public void Set(string message) => LocalizedText.Plain(text, message);

    /// <summary>Shows a text of the authored content, kept in the language chosen.</summary>
    public void SetContent(ContentText content) => LocalizedText.Content(text, content);

    /// <summary>Shows the interface text of a key, kept in the language chosen.</summary>
    public void SetKey(string key) => LocalizedText.Show(text, key);

    public void SetKey(string key, int number) => LocalizedText.Show(text, key, number);
}
