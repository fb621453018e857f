/// <summary>
/// Picking people of the roster for a character: a partner by the character's gender, a child by
/// its skin colour, a saved person by index, and the model of a person at an age stage.
/// </summary>
internal static class RosterRules
{
    /// <summary>A random roster person of a gender, or of any gender for Empty.</summary>
    public static Person? GetPerson(PersonPool pool, GenderEnum gender)
    {
        if (gender == GenderEnum.Empty) return RandomOf(pool.People);
        return RandomOf(pool.People, gender, static (p, g) => IsOf(p, g));
    }

    /// <summary>A random roster person of a skin colour, or of any for Empty.</summary>
    public static Person? GetChild(PersonPool pool, SkinColorEnum skinColor)
    {
        if (skinColor == SkinColorEnum.Empty) return RandomOf(pool.People);
        return RandomOf(pool.People, skinColor, static (p, s) => IsOf(p, s));
    }

    /// <summary>A partner for a character of this gender; none for a character without one.</summary>
    public static Person? PartnerFor(PersonPool pool, GenderEnum gender) =>
        PartnerGender(gender) is { } wanted ? GetPerson(pool, wanted) : null;

    // The gender a partner is drawn from (Empty: any); none for a character without one.
    private static GenderEnum? PartnerGender(GenderEnum gender) => gender switch
    {
        GenderEnum.Female or GenderEnum.Gay => GenderEnum.Male,
        GenderEnum.Male or GenderEnum.Lesbian => GenderEnum.Female,
        GenderEnum.Bisexual => GenderEnum.Empty,
        _ => null,
    };

    /// <summary>The stage after this one: Baby, Kid, Teen, Adult, Old.</summary>
    public static AgeEnum NextStage(AgeEnum age) => age switch
    {
        AgeEnum.Baby => AgeEnum.Kid,
        AgeEnum.Kid => AgeEnum.Teen,
        AgeEnum.Teen => AgeEnum.Adult,
        AgeEnum.Adult => AgeEnum.Old,
        AgeEnum.Old => AgeEnum.Dead,
        _ => AgeEnum.Baby,
    };

    /// <summary>A person template's model for a stage, or null for a stage without a model.</summary>
    public static Template? ModelFor(Person p, AgeEnum age) => age switch
    {
        AgeEnum.Baby => p.Baby,
        AgeEnum.Kid => p.Kid,
        AgeEnum.Teen => p.Teen,
        AgeEnum.Adult => p.Adult,
        AgeEnum.Old => p.Old,
        _ => null,
    };

    /// <summary>
    /// Whether a save string can be read against the roster: every field well formed and every
    /// person it names (the character and its children) in the pool.
    /// </summary>
    public static bool IsReadable(string? feature, PersonPool pool, out string reason)
    {
        if (!SaveString.TryRead(feature, out CharacterSave save, out reason)) return false;
        if (LastWithIndex(pool, save.personIndex) is null)
        {
            reason = $"person {save.personIndex} is not in the roster of {pool.People.Length}";
            return false;
        }
        foreach (int child in save.childIndices)
        {
            if (LastWithIndex(pool, child) is not null) continue;
            reason = $"child person {child} is not in the roster of {pool.People.Length}";
            return false;
        }
        return true;
    }

    /// <summary>The last person of the pool with this index (a later entry wins), or null.</summary>
    public static Person? LastWithIndex(PersonPool pool, int index)
    {
        Person? found = null;
        foreach (Person p in pool.People)
            if (p.personIndex == index) found = p;
        return found;
    }

    public static Person? FirstWithIndex(PersonPool pool, int index)
    {
        foreach (Person p in pool.People)
            if (p.personIndex == index) return p;
        return null;
    }

    private static Person? RandomOf(Person[] list) => list.Length == 0 ? null : list[Random.Range(0, list.Length)];

    // One draw among the people that match, as from a list of them, without making the list.
    private static Person? RandomOf<T>(Person[] people, T key, Func<Person, T, bool> matches)
    {
        int count = 0;
        foreach (Person p in people)
            if (matches(p, key)) count++;
        if (count == 0) return null;
        int chosen = Random.Range(0, count);
        foreach (Person p in people)
            if (matches(p, key) && chosen-- == 0) return p;
        return null;
    }

    /// <summary>Everyone who may be drawn as a partner for a character of this gender.</summary>
    public static void PartnerCandidates(PersonPool pool, GenderEnum gender, List<Person> into)
    {
        if (PartnerGender(gender) is not { } wanted) return;
        foreach (Person p in pool.People)
            if (IsOf(p, wanted)) into.Add(p);
    }

    /// <summary>Everyone who may be drawn as a child of a character of this skin colour.</summary>
    public static void ChildCandidates(PersonPool pool, SkinColorEnum skinColor, List<Person> into)
    {
        foreach (Person p in pool.People)
            if (IsOf(p, skinColor)) into.Add(p);
    }

    // Empty asks for anyone.
    private static bool IsOf(Person p, GenderEnum gender) => gender == GenderEnum.Empty || p.Features.gender == gender;

    private static bool IsOf(Person p, SkinColorEnum skinColor) => skinColor == SkinColorEnum.Empty || p.Features.skinColor == skinColor;
}
