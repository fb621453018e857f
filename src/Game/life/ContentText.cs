/// <summary>A text of the authored content in English and, when it is translated, in Chinese.</summary>
public readonly record struct ContentText(string English, string Chinese)
{
    /// <summary>No text in either language.</summary>
    public static ContentText None => new("", "");

    /// <summary>The Chinese when it is asked for and there is one, otherwise the English.</summary>
    public string In(bool chinese) => chinese && !string.IsNullOrEmpty(Chinese) ? Chinese : English ?? "";

    /// <summary>Both texts with the character's name put in their "{0}".</summary>
    public ContentText WithName(string name) => new(
        (English ?? "").Replace("{0}", name, StringComparison.Ordinal),
        (Chinese ?? "").Replace("{0}", name, StringComparison.Ordinal));
}
