/// <summary>Loads the roster from people.json.</summary>
public static class PeopleLoader
{
    public static PersonPool Load() => Load(Path.Combine(Application.dataPath, "people.json"), "people.json");

    /// <summary>The roster, or an empty one when the file is missing or broken.</summary>
    public static PersonPool Load(string path, string shownName)
    {
        PersonPool pool = ContentJson.Load<PersonPool>(path, shownName) ?? new PersonPool();
        pool.People ??= [];
        for (int i = 0; i < pool.People.Length; i++)
        {
            pool.People[i].Features ??= new PlayerFeatures();
            if (pool.People[i].personIndex != i)
                Debug.LogWarning($"{shownName}: person {i} has personIndex {pool.People[i].personIndex}; the roster expects its position");
        }
        return pool;
    }
}
