using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

/// <summary>
/// A JSON reader's complaint in an author's words: the line and the field, and what the value
/// should have been, never the name of a type in the code.
/// </summary>
internal static partial class JsonProblem
{
    /// <summary>"line 4, levelLists[0].levels: the value is not a list"; the file's name goes before it.</summary>
    public static string Describe(JsonException e)
    {
        string where = e.LineNumber is { } line ? "line " + (line + 1).ToString(CultureInfo.InvariantCulture) : "";
        string field = Field(e.Path);
        if (field.Length > 0) where = where.Length > 0 ? where + ", " + field : field;
        string what = What(e.Message);
        return where.Length > 0 ? where + ": " + what : what;
    }

    private static string Field(string? path)
    {
        if (string.IsNullOrEmpty(path) || path == "$") return "";
        return path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : path.TrimStart('$');
    }

    private static string What(string message)
    {
        Match converted = ConvertedTo().Match(message);
        if (converted.Success) return "the value is not " + Kind(converted.Groups["type"].Value);
        // The reader's own words about broken syntax name no type; the position is given apart.
        int at = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (at < 0) at = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return (at >= 0 ? message[..at] : message).TrimEnd();
    }

    private static string Kind(string type)
    {
        if (type.Contains("List`1", StringComparison.Ordinal) || type.EndsWith("[]", StringComparison.Ordinal)) return "a list";
        switch (type)
        {
            case "System.Int32" or "System.Int64" or "System.Int16" or "System.Byte": return "a whole number in range";
            case "System.Single" or "System.Double" or "System.Decimal": return "a number";
            case "System.String": return "a text";
            case "System.Boolean": return "true or false";
        }
        // A name from a set (an enumeration) or a record of the game's own: said without its code name.
        return "one this field takes";
    }

    [GeneratedRegex(@"could not be converted to (?<type>\S+?)\.?( Path:|$)")]
    private static partial Regex ConvertedTo();
}
