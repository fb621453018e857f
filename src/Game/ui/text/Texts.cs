/// <summary>The interface's texts in the language being shown; English where no localization manager runs.</summary>
public static class Texts
{
    public static string Language => Localization.Exists ? Localization.Instance.language : Languages.English;

    public static string Get(string key) => Localization.Lookup(Language, key);

    /// <summary>The text of a key with one number put in its "{0}".</summary>
    public static string Format(string key, int value) => Localization.Format(Get(key), value);
}
