using System.Globalization;

/// <summary>
/// The Name:Value grammar of condition and effect cells, and the member-name cells of a question row.
/// Never throws; a malformed cell is reported with the reason.
/// </summary>
internal static class CellParser
{
    /// <summary>
    /// Parses one feature cell. An empty cell is well-formed and gives no item. On failure
    /// <paramref name="error"/> says what is wrong.
    /// </summary>
    public static bool TryParse(string? cell, out PlayerFeatures? item, out string error)
    {
        item = null;
        error = "";
        if (string.IsNullOrEmpty(cell)) return true;

        int colon = cell.IndexOf(':', StringComparison.Ordinal);
        if (colon < 0)
        {
            error = $"'{cell}' has no colon; a feature cell is Name:Value{Invisible(cell)}";
            return false;
        }
        string name = cell[..colon].Trim(' ');
        string value = ValueAfter(cell, colon);

        if (!EnumMembers<FeatureEnum>.TryParse(name, out FeatureEnum type) || IsDigitsOnly(name))
        {
            error = UnknownName(name);
            return false;
        }
        var parsed = new PlayerFeatures { featureType = type };
        if (!TrySetValue(parsed, value, out error)) return false;
        item = parsed;
        return true;
    }

    public static bool TryParseQuestionType(string? text, out QuestionType value, out string error) =>
        TryParseMember(text, "a question type", out value, out error);

    public static bool TryParseEffectType(string? text, out EffectType value, out string error) =>
        TryParseMember(text, "an effect type", out value, out error);

    private static bool TryParseMember<T>(string? text, string what, out T value, out string error) where T : struct, Enum
    {
        error = "";
        if (EnumMembers<T>.TryParse(text ?? "", out value)) return true;
        error = $"'{text}' is not {what} ({EnumMembers<T>.NameList}){Hint<T>(text ?? "")}{Invisible(text ?? "")}";
        return false;
    }

    // The value runs to the second colon; anything after it is ignored.
    private static string ValueAfter(string cell, int colon)
    {
        int second = cell.IndexOf(':', colon + 1);
        string raw = second < 0 ? cell[(colon + 1)..] : cell[(colon + 1)..second];
        return raw.Trim(' ');
    }

    private static bool TrySetValue(PlayerFeatures item, string value, out string error)
    {
        error = "";
        switch (item.featureType)
        {
            case FeatureEnum.Gender: return TryMember(value, out item.gender, out error);
            case FeatureEnum.SkinColor: return TryMember(value, out item.skinColor, out error);
            case FeatureEnum.HairColor: return TryMember(value, out item.hairColor, out error);
            case FeatureEnum.Age: return TryMember(value, out item.age, out error);
            case FeatureEnum.Profession: return TryMember(value, out item.profession, out error);
            case FeatureEnum.Relation: return TryMember(value, out item.relation, out error);
            case FeatureEnum.ChildState: return TryMember(value, out item.childState, out error);
            case FeatureEnum.Coin: return TryInteger(value, out item.coin, out error);
            case FeatureEnum.Heart: return TryInteger(value, out item.heart, out error);
            case FeatureEnum.Education: return TryInteger(value, out item.education, out error);
            default: return true;
        }
    }

    private static bool TryMember<T>(string value, out T member, out string error) where T : struct, Enum
    {
        error = "";
        if (EnumMembers<T>.TryParse(value, out member)) return true;
        error = $"'{value}' is not a member name or number of {typeof(T).Name} ({EnumMembers<T>.NameList}){Hint<T>(value)}{Invisible(value)}";
        return false;
    }

    private static bool TryInteger(string value, out int number, out string error)
    {
        error = "";
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out number)) return true;
        error = $"'{value}' is not a whole number (such as 5, +3 or -2){Invisible(value)}";
        return false;
    }

    private static string UnknownName(string name)
    {
        string? near = EnumMembers<FeatureEnum>.CaseInsensitiveMatch(name);
        string hint = near is null ? "" : $"; names are case-sensitive: did you mean '{near}'?";
        return $"'{name}' is not a feature name ({EnumMembers<FeatureEnum>.NameList}){hint}{Invisible(name)}";
    }

    private static string Hint<T>(string text) where T : struct, Enum
    {
        string? near = EnumMembers<T>.CaseInsensitiveMatch(text);
        return near is null || near == text ? "" : $"; names are case-sensitive: did you mean '{near}'?";
    }

    // Spreadsheets slip in characters that look like nothing or like a space; name the first one.
    private static string Invisible(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsSurrogatePair(text, i))
            {
                i++;
                continue;
            }
            bool unseen = c != ' ' && (char.IsWhiteSpace(c) || char.IsControl(c) || char.IsSurrogate(c)
                || char.GetUnicodeCategory(c) == UnicodeCategory.Format);
            if (unseen) return $"; it holds the invisible character U+{(int)c:X4}";
        }
        return "";
    }

    // A feature is named, never numbered.
    private static bool IsDigitsOnly(string text)
    {
        if (text.Length == 0) return false;
        foreach (char c in text)
            if (c is < '0' or > '9') return false;
        return true;
    }
}
