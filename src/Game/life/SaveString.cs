using System.Globalization;
using System.Text;

/// <summary>
/// The whole character as one line of "_"-separated fields: person, name, the seven features by
/// name, coin, heart, education, the partner's person or -1, the number of children and a
/// person and stage for each child. After them come named fields (key=value) for what a life
/// gathers later: home, car, health, career, children moved out, grandchildren, milestones and the
/// gates each child has lived at its stage. A string without them reads as none of these.
/// </summary>
internal static class SaveString
{
    public const char Separator = '_';
    public const int FixedFields = 14;

    /// <summary>The save string of a character; the name must not hold the separator.</summary>
    public static string Write(int personIndex, string name, PlayerFeatures f, int companionIndex, IReadOnlyList<int> childIndices, IReadOnlyList<AgeEnum> childAges) =>
        Write(personIndex, name, f, companionIndex, childIndices, childAges, []);

    public static string Write(int personIndex, string name, PlayerFeatures f, int companionIndex, IReadOnlyList<int> childIndices, IReadOnlyList<AgeEnum> childAges,
        IReadOnlyList<int> childGates)
    {
        var sb = new StringBuilder();
        sb.Append(personIndex.ToString(CultureInfo.InvariantCulture)).Append(Separator)
            .Append(name).Append(Separator)
            .Append(f.age).Append(Separator)
            .Append(f.gender).Append(Separator)
            .Append(f.skinColor).Append(Separator)
            .Append(f.hairColor).Append(Separator)
            .Append(f.profession).Append(Separator)
            .Append(f.relation).Append(Separator)
            .Append(f.childState).Append(Separator)
            .Append(f.coin.ToString(CultureInfo.InvariantCulture)).Append(Separator)
            .Append(f.heart.ToString(CultureInfo.InvariantCulture)).Append(Separator)
            .Append(f.education.ToString(CultureInfo.InvariantCulture)).Append(Separator)
            .Append(companionIndex.ToString(CultureInfo.InvariantCulture)).Append(Separator)
            .Append(childIndices.Count.ToString(CultureInfo.InvariantCulture));
        for (int k = 0; k < childIndices.Count; k++)
        {
            sb.Append(Separator).Append(childIndices[k].ToString(CultureInfo.InvariantCulture))
                .Append(Separator).Append(k < childAges.Count ? childAges[k] : AgeEnum.Baby);
        }
        AppendNamed(sb, f, childIndices.Count, childGates);
        return sb.ToString();
    }

    /// <summary>
    /// Reads a save string. False, with the reason, when it has too few fields, a number that is
    /// not one, or a name that no feature has; a child count other than 1 to 3 reads no children.
    /// </summary>
    public static bool TryRead(string? text, out CharacterSave save, out string error)
    {
        save = new CharacterSave();
        error = "";
        string[] f = (text ?? "").Split(Separator);
        if (f.Length < FixedFields) return Fail($"it has {f.Length} fields, at least {FixedFields} are needed", out error);
        PlayerFeatures p = save.features;
        save.name = f[1];
        if (!Int(f, 0, "person", out save.personIndex, out error)
            || !Enum(f, 2, out p.age, out error)
            || !Enum(f, 3, out p.gender, out error)
            || !Enum(f, 4, out p.skinColor, out error)
            || !Enum(f, 5, out p.hairColor, out error)
            || !Enum(f, 6, out p.profession, out error)
            || !Enum(f, 7, out p.relation, out error)
            || !Enum(f, 8, out p.childState, out error)
            || !Int(f, 9, "coin", out p.coin, out error)
            || !Int(f, 10, "heart", out p.heart, out error)
            || !Int(f, 11, "education", out p.education, out error)
            || !Int(f, 12, "partner", out save.companionIndex, out error)
            || !Int(f, 13, "child count", out int count, out error))
            return false;
        save.childCount = count;
        if (count is < 1 or > 3) return ReadNamed(f, FixedFields, save, out error);
        if (f.Length < FixedFields + 2 * count) return Fail($"it names {count} children but has only {f.Length} fields", out error);
        for (int k = 0; k < count; k++)
        {
            if (!Int(f, FixedFields + 2 * k, "child person", out int index, out error) || !Enum(f, FixedFields + 2 * k + 1, out AgeEnum age, out error)) return false;
            save.childIndices.Add(index);
            save.childAges.Add(age);
        }
        return ReadNamed(f, FixedFields + 2 * count, save, out error);
    }

    /// <summary>The named fields, each "key=value"; lists are joined by '.'.</summary>
    private static void AppendNamed(StringBuilder sb, PlayerFeatures f, int children, IReadOnlyList<int> childGates)
    {
        // A new life writes none: it has nothing yet, and its first string keeps its plain layout.
        if (f.marriage != MarriageEnum.None) sb.Append(Separator).Append("marriage=").Append(f.marriage);
        if (f.home != HomeEnum.None) sb.Append(Separator).Append("home=").Append(f.home);
        if (f.car != CarEnum.None) sb.Append(Separator).Append("car=").Append(f.car);
        if (f.health != HealthEnum.Well) sb.Append(Separator).Append("health=").Append(f.health);
        if (f.career != CareerEnum.None) sb.Append(Separator).Append("career=").Append(f.career);
        if (f.leftHome != 0) sb.Append(Separator).Append("left=").Append(f.leftHome.ToString(CultureInfo.InvariantCulture));
        if (f.grandchildren != 0) sb.Append(Separator).Append("grandchildren=").Append(f.grandchildren.ToString(CultureInfo.InvariantCulture));
        if (f.milestones != LifeMilestones.None) sb.Append(Separator).Append("milestones=").Append(((int)f.milestones).ToString(CultureInfo.InvariantCulture));
        bool anyGates = false;
        for (int k = 0; k < children && k < childGates.Count; k++) anyGates |= childGates[k] != 0;
        if (!anyGates) return;
        sb.Append(Separator).Append("childGates=");
        for (int k = 0; k < children; k++)
        {
            if (k > 0) sb.Append('.');
            sb.Append((k < childGates.Count ? childGates[k] : 0).ToString(CultureInfo.InvariantCulture));
        }
    }

    // Keys this version does not know are left alone: a later version may add more.
    private static bool ReadNamed(string[] f, int first, CharacterSave save, out string error)
    {
        error = "";
        PlayerFeatures p = save.features;
        for (int i = first; i < f.Length; i++)
        {
            int eq = f[i].IndexOf('=', StringComparison.Ordinal);
            if (eq <= 0) continue;
            string key = f[i][..eq], value = f[i][(eq + 1)..];
            bool ok = key switch
            {
                "marriage" => EnumMembers<MarriageEnum>.TryParse(value, out p.marriage),
                "home" => EnumMembers<HomeEnum>.TryParse(value, out p.home),
                "car" => EnumMembers<CarEnum>.TryParse(value, out p.car),
                "health" => EnumMembers<HealthEnum>.TryParse(value, out p.health),
                "career" => EnumMembers<CareerEnum>.TryParse(value, out p.career),
                "left" => Count(value, out p.leftHome),
                "grandchildren" => Count(value, out p.grandchildren),
                "milestones" => Milestones(value, out p.milestones),
                "childGates" => Gates(value, save.childGates),
                _ => true,
            };
            if (!ok) return Fail($"field {i} '{f[i]}' has a value this game does not know", out error);
        }
        while (save.childGates.Count < save.childIndices.Count) save.childGates.Add(0);
        if (save.childGates.Count > save.childIndices.Count) save.childGates.RemoveRange(save.childIndices.Count, save.childGates.Count - save.childIndices.Count);
        return true;
    }

    private static bool Count(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    private static bool Milestones(string text, out LifeMilestones value)
    {
        bool ok = Count(text, out int bits);
        value = (LifeMilestones)bits;
        return ok;
    }

    private static bool Gates(string text, List<int> gates)
    {
        foreach (string part in text.Split('.'))
        {
            if (!Count(part, out int n)) return false;
            gates.Add(n);
        }
        return true;
    }

    private static bool Int(string[] f, int i, string what, out int value, out string error)
    {
        error = "";
        if (int.TryParse(f[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value)) return true;
        return Fail($"field {i} ({what}) '{f[i]}' is not a whole number", out error);
    }

    private static bool Enum<T>(string[] f, int i, out T value, out string error) where T : struct, System.Enum
    {
        error = "";
        if (EnumMembers<T>.TryParse(f[i], out value)) return true;
        return Fail($"field {i} '{f[i]}' is no {typeof(T).Name} (one of {EnumMembers<T>.NameList})", out error);
    }

    private static bool Fail(string reason, out string error)
    {
        error = reason;
        return false;
    }
}

/// <summary>The fields of one save string, read and checked but not yet tied to the roster.</summary>
internal sealed class CharacterSave
{
    public int personIndex;
    public string name = "";
    public PlayerFeatures features = new();
    public int companionIndex = -1;

    /// <summary>The number of children the string names, read or not.</summary>
    public int childCount;
    public List<int> childIndices = new();
    public List<AgeEnum> childAges = new();

    /// <summary>Gates each child has lived at its present stage.</summary>
    public List<int> childGates = new();
}
