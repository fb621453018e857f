/// <summary>
/// Keeps a text in the language being shown: it holds the key (and the number, if the text has
/// one) and writes the text again when it is enabled or the language changes.
/// </summary>
public class LocalizedText : Component
{
    public string key = "";
    public bool hasNumber;
    public int number;

    private Text? label;

    /// <summary>Shows a key's text on a label from now on, in whatever language is chosen.</summary>
    public static LocalizedText Show(Text text, string key)
    {
        LocalizedText localized = For(text);
        localized.key = key;
        localized.hasNumber = false;
        localized.Refresh();
        return localized;
    }

    /// <summary>Shows a key's text with a number in its "{0}".</summary>
    public static LocalizedText Show(Text text, string key, int number)
    {
        LocalizedText localized = For(text);
        localized.key = key;
        localized.hasNumber = true;
        localized.number = number;
        localized.Refresh();
        return localized;
    }

    /// <summary>Shows text that is not the interface's own (a name, a question) and stops localizing the label.</summary>
    public static void Plain(Text text, string content)
    {
        if (text.GetComponent<LocalizedText>() is { IsAlive: true } localized) localized.key = "";
        text.text = content;
    }

    public override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (key.Length == 0) return;
        label = label.IfAlive() ?? GetComponent<Text>();
        if (label is not { IsAlive: true }) return;
        label.text = hasNumber ? Texts.Format(key, number) : Texts.Get(key);
    }

    private static LocalizedText For(Text text) =>
        text.GetComponent<LocalizedText>().IfAlive() ?? text.gameObject.AddComponent<LocalizedText>();
}
