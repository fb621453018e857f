/// <summary>Reads an enumeration value as its exact member name or its decimal number, as the text formats allow.</summary>
internal static class EnumMembers<T> where T : struct, Enum
{
    private static readonly Dictionary<string, T> byName = BuildByName();
    private static readonly Dictionary<int, T> byNumber = BuildByNumber();

    /// <summary>The member names in declaration order, for messages.</summary>
    public static string NameList { get; } = string.Join(", ", Enum.GetNames<T>());

    /// <summary>True for a member name (case-sensitive) or the decimal number of a member.</summary>
    public static bool TryParse(string text, out T value)
    {
        if (byName.TryGetValue(text, out value)) return true;
        if (IsDigits(text) && int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n))
            return byNumber.TryGetValue(n, out value);
        value = default;
        return false;
    }

    /// <summary>The member whose name differs only in letter case, or null.</summary>
    public static string? CaseInsensitiveMatch(string text)
    {
        foreach (string name in byName.Keys)
            if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase)) return name;
        return null;
    }

    private static bool IsDigits(string text)
    {
        if (text.Length == 0) return false;
        foreach (char c in text)
            if (c is < '0' or > '9') return false;
        return true;
    }

    private static Dictionary<string, T> BuildByName()
    {
        var map = new Dictionary<string, T>(StringComparer.Ordinal);
        foreach (T v in Enum.GetValues<T>()) map[v.ToString()] = v;
        return map;
    }

    private static Dictionary<int, T> BuildByNumber()
    {
        var map = new Dictionary<int, T>();
        foreach (T v in Enum.GetValues<T>()) map[Convert.ToInt32(v, System.Globalization.CultureInfo.InvariantCulture)] = v;
        return map;
    }
}
