using System.Collections.Frozen;
using System.Collections.Concurrent;
using System.Globalization;
using System.Text;

/// <summary>
/// Keeps a text in the language being shown: it holds the key (and the number, if the text has
/// one) and writes the text again when it is enabled or the language changes.
/// </summary>
public class LocalizedText : Component
{
    public string key = "";
    public bool hasNumber;
    public int number;

    /// <summary>Authored content shown instead of a key's text: its English and its Chinese.</summary>
    public ContentText content;
    public bool isContent;

    private Text? label;

    /// <summary>Shows a key's text on a label from now on, in whatever language is chosen.</summary>
    public static LocalizedText Show(Text text, string key)
    {
        LocalizedText localized = For(text);
        localized.key = key;
        localized.hasNumber = false;
        localized.isContent = false;
        localized.Refresh();
        return localized;
    }

    /// <summary>Shows a key's text with a number in its "{0}".</summary>
    public static LocalizedText Show(Text text, string key, int number)
    {
        LocalizedText localized = For(text);
        localized.key = key;
        localized.hasNumber = true;
        localized.isContent = false;
        localized.number = number;
        localized.Refresh();
        return localized;
    }

    /// <summary>Shows text that is not the interface's own (a name) and stops localizing the label.</summary>
    public static void Plain(Text text, string content)
    {
        if (text.GetComponent<LocalizedText>() is { IsAlive: true } localized)
        {
            localized.key = "";
            localized.isContent = false;
        }
        text.text = content;
    }

    /// <summary>Shows a text of the authored content (a question, an answer, a banner) in the language chosen, from now on.</summary>
    public static void Content(Text text, ContentText content)
    {
        LocalizedText localized = For(text);
        localized.key = "";
        localized.content = content;
        localized.isContent = true;
        localized.Refresh();
    }

    /// <summary>The text in the language being shown: the Chinese while Chinese is shown and there is one.</summary>
    public static string Pick(ContentText content) => content.In(Texts.Language == Languages.Chinese);

    public override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (key.Length == 0 && !isContent) return;
        label = label.IfAlive() ?? GetComponent<Text>();
        if (label is not { IsAlive: true }) return;
        if (isContent) label.text = Pick(content);
        else label.text = hasNumber ? Texts.Format(key, number) : Texts.Get(key);
    }

    private static LocalizedText For(Text text) =>
        text.GetComponent<LocalizedText>().IfAlive() ?? text.gameObject.AddComponent<LocalizedText>();
}

/// <summary>
/// The interface's texts in the language being shown; English where no localization manager runs,
/// not yet or not at all (the look-over scenes).
/// </summary>
public static class Texts
{
    public static string Language => Localization.Exists ? Localization.Instance.language : Languages.English;

    public static string Get(string key) => Lookup(Language, key);

    /// <summary>The text of a key in a language; English when that language lacks it, the key itself when both do.</summary>
    public static string Lookup(string language, string key)
    {
        if (TableOf(language).TryGetValue(key, out string? text)) return text;
        return EnglishTexts.Table.TryGetValue(key, out string? english) ? english : key;
    }

    /// <summary>The text of a key with one number put in its "{0}".</summary>
    public static string Format(string key, int value) => FormatNumber(Get(key), value);

    /// <summary>A text with one number put in its "{0}".</summary>
    public static string FormatNumber(string template, int value) => string.Format(CultureInfo.InvariantCulture, template, value);

    private static FrozenDictionary<string, string> TableOf(string language) =>
        language == Languages.Chinese ? ChineseTexts.Table : EnglishTexts.Table;

    /// <summary>The text of a key with the values put in its "{0}", "{1}"...; each text is parsed once.</summary>
    public static string Format(string key, params object?[] values) =>
        string.Format(CultureInfo.InvariantCulture, Parsed.GetOrAdd(Get(key), CompositeFormat.Parse), values);

    // Shared by every world: a parsed text depends on nothing but the text.
    private static readonly ConcurrentDictionary<string, CompositeFormat> Parsed = new(StringComparer.Ordinal);
}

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
