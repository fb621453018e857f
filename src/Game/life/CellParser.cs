/*
 * Turns the text of condition and effect cells into PlayerFeatures items that each carry one
 * feature's value, and reads question and effect types from their own cells. TryParse picks the
 * grammar by which separator comes first, then the chosen branch resolves the name, and
 * TrySetValue reads the value into the field that belongs to that feature. Names and enumeration
 * values are looked up through EnumMembers, which supplies the name lists and near matches for the
 * messages as well. No state is kept between calls, and the outcome travels back as a bool, the
 * parsed value and an error text that is empty on success.
 */
using System.Globalization;

/// <summary>
/// The Name:Value grammar of condition and effect cells, the Name&gt;=Value form of a condition that
/// must hold but is not paid (a need), and the member-name cells of a question row. Never throws; a
/// malformed cell is reported with the reason.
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
        // Success with a null item is a normal result, so callers must check the item as well as
        // the bool. A cell of spaces only is not empty here and fails for want of a colon.
        if (string.IsNullOrEmpty(cell)) return true;

        // The separator that comes first decides. Education>=72 has its mark at 9 and no colon, so
        // it is a need; in Coin:5>=3 the colon at 4 precedes the mark at 6, so it is Name:Value
        // and "5>=3" is then refused as a number.
        int atLeast = cell.IndexOf(NeedMark, StringComparison.Ordinal);
        int colon = cell.IndexOf(':', StringComparison.Ordinal);
        if (atLeast >= 0 && (colon < 0 || atLeast < colon)) return TryParseNeed(cell, atLeast, out item, out error);
        return TryParseNameValue(cell, colon, out item, out error);
    }

    /// <summary>What a need is written with: Education&gt;=72 must hold, and costs nothing.</summary>
    public const string NeedMark = ">=";

    /// <summary>Whether a feature can be a need: a counter, or a stage that only moves on.</summary>
    public static bool CanBeNeed(FeatureEnum type) => type is FeatureEnum.Coin or FeatureEnum.Heart or FeatureEnum.Education
        or FeatureEnum.Age or FeatureEnum.Career or FeatureEnum.Home or FeatureEnum.Children or FeatureEnum.LeftHome or FeatureEnum.Grandchildren;

    /// <summary>
    /// The item is handed out only after the name, the kind of feature, the value and its sign have
    /// all passed, so a failed call leaves it null.
    /// </summary>
    private static bool TryParseNeed(string cell, int atLeast, out PlayerFeatures? item, out string error)
    {
        item = null;
        // Only plain spaces are trimmed. A no-break space stays in the name, makes the lookup fail
        // and is then named in the message.
        string name = cell[..atLeast].Trim(' ');
        string value = cell[(atLeast + NeedMark.Length)..].Trim(' ');
        if (!EnumMembers<FeatureEnum>.TryParse(name, out FeatureEnum type) || IsDigitsOnly(name))
        {
            error = UnknownName(name);
            return false;
        }
        if (!CanBeNeed(type))
        {
            // This message spells out the features that CanBeNeed accepts, so the two lists must
            // change together.
            error = $"'{name}' is not a feature that can be a need (Name>=Value is for Coin, Heart, Education, Age, Career, Home, Children, LeftHome and Grandchildren); write {name}:Value";
            return false;
        }
        var parsed = new PlayerFeatures { featureType = type, need = true };
        if (!TrySetValue(parsed, value, out error)) return false;
        // The integer reader accepts a minus sign, so the range is checked here: Coin>=0 passes
        // and Coin>=-1 is refused. In a Name:Value cell a negative number is allowed, as in
        // Coin:-2.
        if (parsed.coin < 0 || parsed.heart < 0 || parsed.education < 0 || parsed.leftHome < 0 || parsed.grandchildren < 0)
        {
            error = $"'{cell}' is not a need: a need is 0 or more";
            return false;
        }
        item = parsed;
        return true;
    }

    private static bool TryParseNameValue(string cell, int colon, out PlayerFeatures? item, out string error)
    {
        item = null;
        error = "";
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

    /// <summary>
    /// Unlike a feature cell, an empty or null text is an error here, and nothing is trimmed. For
    /// an effect type both "Aging" and "4" give Aging, while "aging" fails with a hint.
    /// </summary>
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
        // In Coin:5:note the colons are at 4 and 6, so the value is "5". With nothing after the
        // first colon the value is empty, which both the member and the integer readers refuse.
        int second = cell.IndexOf(':', colon + 1);
        string raw = second < 0 ? cell[(colon + 1)..] : cell[(colon + 1)..second];
        return raw.Trim(' ');
    }

    /// <summary>
    /// Relies on featureType being set already. A failed read still writes a default into the item,
    /// so callers discard it on false. A feature without a case succeeds with its value unread, so
    /// a new feature that carries a value needs a case here.
    /// </summary>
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
            case FeatureEnum.Marriage: return TryMember(value, out item.marriage, out error);
            case FeatureEnum.Home: return TryMember(value, out item.home, out error);
            case FeatureEnum.Car: return TryMember(value, out item.car, out error);
            case FeatureEnum.Health: return TryMember(value, out item.health, out error);
            case FeatureEnum.Career: return TryMember(value, out item.career, out error);
            case FeatureEnum.Children: return TryMember(value, out item.eldestChild, out error);
            case FeatureEnum.LeftHome: return TryInteger(value, out item.leftHome, out error);
            case FeatureEnum.Grandchildren: return TryInteger(value, out item.grandchildren, out error);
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
        // The invariant culture keeps the result the same on every device. Separators and decimals
        // such as 1,000 or 2.5 fail, as does a number outside the int range.
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out number)) return true;
        error = $"'{value}' is not a whole number (such as 5, +3 or -2){Invisible(value)}";
        return false;
    }

    private static string UnknownName(string name)
    {
        // For the cell coin:5 the near match is Coin, which the message then suggests.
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
            // A valid pair is one visible character such as an emoji, so both halves are skipped;
            // a lone half falls through and is reported.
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
        // Needed because EnumMembers also accepts a member's number, which would let a cell like
        // 3:5 name a feature by number. An empty name has already failed that lookup.
        if (text.Length == 0) return false;
        foreach (char c in text)
            if (c is < '0' or > '9') return false;
        return true;
    }
}
