/// <summary>The authored content of the life game, loaded once when the first scene is built.</summary>
public sealed class LifeContent
{
    public QuestionSheets sheets = new();
    public PersonPool pool = new();
    public List<LevelListData> levelLists = new();
    public NameLists names = new();

    /// <summary>The first packaged file the game cannot do without and why, as "FILE (REASON)"; empty when all are there.</summary>
    public string missing = "";

    public static LifeContent Load()
    {
        var content = new LifeContent
        {
            sheets = QuestionSheetLoader.LoadAll(),
            levelLists = LevelListsLoader.Load(),
            names = NameListLoader.Load(),
        };
        content.pool = PeopleLoader.Load(out string people);
        if (people.Length > 0) content.missing = $"{PeopleLoader.FileName} ({people})";
        else content.missing = UnreadableSheet() ?? EmptyAgeSheet(content.sheets) ?? "";
        PeopleModels.AssignTemplates(content.pool);
        return content;
    }

    // An age stage with nothing to ask cannot be played through, whatever else the sheet holds.
    private static string? EmptyAgeSheet(QuestionSheets sheets)
    {
        for (int i = 0; i < QuestionSheetLoader.AgeSheetCount; i++)
            if (sheets.All[i].questions.Count == 0) return $"{QuestionSheetLoader.FileNames[i]} (no question can be read)";
        return null;
    }

    // A sheet that is not there at all is a broken install, not a content choice.
    private static string? UnreadableSheet()
    {
        string folder = Path.Combine(Application.dataPath, "sheets");
        foreach (string file in QuestionSheetLoader.FileNames)
        {
            string path = Path.Combine(folder, file);
            try
            {
                using FileStream _ = File.OpenRead(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                string why = e is FileNotFoundException or DirectoryNotFoundException ? "file is missing" : "file cannot be read: " + e.Message;
                return $"sheets/{file} ({why})";
            }
        }
        return null;
    }
}
