/// <summary>The authored content of the life game, loaded once when the first scene is built.</summary>
public sealed class LifeContent
{
    public QuestionSheets sheets = new();
    public PersonPool pool = new();
    public List<LevelListData> levelLists = new();
    public NameLists names = new();

    public static LifeContent Load()
    {
        var content = new LifeContent
        {
            sheets = QuestionSheetLoader.LoadAll(),
            pool = PeopleLoader.Load(),
            levelLists = LevelListsLoader.Load(),
            names = NameListLoader.Load(),
        };
        PeopleModels.AssignTemplates(content.pool);
        return content;
    }
}
