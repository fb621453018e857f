/// <summary>Loads the roster from people.json.</summary>
internal static class PeopleLoader
{
    public const string FileName = "people.json";

    public static PersonPool Load() => Load(out _);

    /// <summary>The packaged roster; <paramref name="problem"/> is set when the game cannot play with it.</summary>
    public static PersonPool Load(out string problem) => Load(Path.Combine(Application.dataPath, FileName), FileName, out problem);

    /// <summary>The roster, or an empty one when the file is missing or broken.</summary>
    public static PersonPool Load(string path, string shownName) => Load(path, shownName, out _);

    public static PersonPool Load(string path, string shownName, out string problem)
    {
        PersonPool pool = ContentJson.Load<PersonPool>(path, shownName, out problem) ?? new PersonPool();
        pool.People ??= [];
        for (int i = 0; i < pool.People.Length; i++)
        {
            pool.People[i] ??= new Person { personIndex = i };
            pool.People[i].Features ??= new PlayerFeatures();
            if (pool.People[i].personIndex != i)
                Debug.LogWarning($"{shownName}: person {i} has personIndex {pool.People[i].personIndex}; the roster expects its position");
            if (problem.Length == 0 && UndefinedFeature(pool.People[i].Features) is { } bad) problem = $"person {i} has {bad}";
        }
        if (problem.Length == 0 && pool.People.Length == 0) problem = "it names no person";
        if (problem.Length > 0 && pool.People.Length > 0)
        {
            Debug.LogError($"{shownName}: {problem}");
            pool.People = [];
        }
        return pool;
    }

    // Numbers are accepted for enumerations; one that names no member would index past the models.
    private static string? UndefinedFeature(PlayerFeatures f)
    {
        if (!Enum.IsDefined(f.gender)) return $"gender {(int)f.gender}, which is no gender";
        if (!Enum.IsDefined(f.skinColor)) return $"skinColor {(int)f.skinColor}, which is no skin colour";
        if (!Enum.IsDefined(f.hairColor)) return $"hairColor {(int)f.hairColor}, which is no hair colour";
        if (!Enum.IsDefined(f.age)) return $"age {(int)f.age}, which is no age stage";
        if (!Enum.IsDefined(f.profession)) return $"profession {(int)f.profession}, which is no profession";
        if (!Enum.IsDefined(f.relation)) return $"relation {(int)f.relation}, which is no relation";
        if (!Enum.IsDefined(f.childState)) return $"childState {(int)f.childState}, which is no child state";
        return null;
    }
}
