using System.Collections.Frozen;
using System.Collections.Concurrent;
using System.Globalization;
using System.Text;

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
