using Zolvi.Data;

/// <summary>
/// For authors, in development builds: when a question sheet or the level lists are saved while
/// the game runs, they are read again at the next gate (F5 reads them at once). What cannot be
/// read is shown on screen as file:line:column and the content in play stays as it was.
/// </summary>
internal class LiveContent : Singleton<LiveContent>, IContentReload
{
    public const float PollSeconds = 1f;
    public const int ShownIssues = 6;

    public QuestionSheets sheets = new();
    public LevelList levels = new();
    public Colors colors = new();
    public LifeSceneSettings settings = new();
    public string sheetsFolder = "";
    public string levelsFile = "";
    public DevNotice? notice;

    /// <summary>Set when a watched file changed since the content was last read.</summary>
    public bool pending;

    /// <summary>Lines of the last reload's report, the summary first.</summary>
    public readonly List<string> lastReport = new();

    private readonly Dictionary<string, DateTime> seen = new();
    private float nextPoll;

    public override void Start()
    {
        Poll();
        pending = false;
    }

    public override void Update()
    {
        if (Input.GetKeyDown(KeyCode.F5))
        {
            Reload();
            return;
        }
        if (Time.unscaledTime < nextPoll) return;
        nextPoll = Time.unscaledTime + PollSeconds;
        if (Poll()) pending = true;
    }

    /// <summary>At a gate: reads the changed content before the next question is drawn.</summary>
    public void ApplyPending()
    {
        if (!pending) return;
        Reload();
    }

    /// <summary>Reads the sheets and the level lists again and shows how it went.</summary>
    public void Reload()
    {
        pending = false;
        Poll();
        lastReport.Clear();
        var issues = new List<SheetIssue>();
        int questions = ReloadSheets(issues);
        bool levelsKept = !ReloadLevels(issues);
        int errors = 0;
        foreach (SheetIssue issue in issues) if (issue.IsError) errors++;
        string summary = $"Content read again: {questions} questions, {errors} errors, {issues.Count - errors} warnings"
            + (levelsKept ? "; the level lists in play are kept" : "");
        lastReport.Add(summary);
        for (int i = 0; i < issues.Count && i < ShownIssues; i++) lastReport.Add(issues[i].ToString());
        if (issues.Count > ShownIssues) lastReport.Add($"... and {issues.Count - ShownIssues} more (see the log)");
        Debug.Log(summary);
        foreach (SheetIssue issue in issues)
        {
            if (issue.IsError) Debug.LogError(issue.ToString());
            else Debug.LogWarning(issue.ToString());
        }
        notice.IfAlive()?.Show(string.Join("\n", lastReport));
    }

    // A sheet whose rows all fail keeps the rows in play, so a half-typed save cannot empty a stage.
    private int ReloadSheets(List<SheetIssue> issues)
    {
        QuestionSheet[] all = sheets.All;
        int questions = 0;
        for (int i = 0; i < all.Length; i++)
        {
            string file = QuestionSheetLoader.FileNames[i];
            SheetReadResult read = SheetReader.ReadFile(Path.Combine(sheetsFolder, file), "sheets/" + file);
            if (i < QuestionSheetLoader.AgeSheetCount) SheetReader.RequireQuestions(read);
            issues.AddRange(read.Issues);
            QuestionSheetLoader.ReportChinese(read, SheetTranslation.Apply(read, sheetsFolder, "sheets", file));
            List<QuestionData> rows = read.WellFormedRows();
            if (read.Readable && (rows.Count > 0 || i >= QuestionSheetLoader.AgeSheetCount)) all[i].SetQuestions(rows);
            questions += all[i].questions.Count;
        }
        return questions;
    }

    // The lists are swapped in place, so the life game picks them up at its next level.
    private bool ReloadLevels(List<SheetIssue> issues)
    {
        if (!File.Exists(levelsFile)) return false;
        List<SheetIssue> found = LevelListCheck.Check(levelsFile, LevelListsLoader.FileName);
        issues.AddRange(found);
        foreach (SheetIssue issue in found) if (issue.IsError) return false;
        List<LevelListData> lists = LevelListsLoader.Load(levelsFile, LevelListsLoader.FileName);
        LevelListData? list = lists.Find(l => l.name == levels.name && l.levels.Count > 0)
            ?? lists.Find(l => l.levels.Count > 0);
        if (list is null) return false;
        LevelList fresh = LevelTemplates.Levels(list, settings);
        Colors freshColors = LevelTemplates.Colors(list);
        levels.name = fresh.name;
        levels.nameChinese = fresh.nameChinese;
        levels.all.Clear();
        levels.all.AddRange(fresh.all);
        // Spares of the old levels' templates would never be taken again.
        TemplatePool.Current.DiscardAll();
        if (freshColors.all.Count > 0)
        {
            colors.name = freshColors.name;
            colors.all.Clear();
            colors.all.AddRange(freshColors.all);
        }
        return true;
    }

    // True when a watched file was written, created or removed since the last look.
    private bool Poll()
    {
        bool changed = false;
        foreach (string file in QuestionSheetLoader.FileNames)
        {
            changed |= Look(Path.Combine(sheetsFolder, file));
            changed |= Look(SheetTranslation.PathOf(sheetsFolder, file));
        }
        changed |= Look(levelsFile);
        changed |= Look(LevelTranslation.PathBeside(levelsFile));
        return changed;
    }

    private bool Look(string path)
    {
        DateTime stamp = File.Exists(path) ? File.GetLastWriteTimeUtc(path) : DateTime.MinValue;
        if (seen.TryGetValue(path, out DateTime before) && before == stamp) return false;
        bool known = seen.ContainsKey(path);
        seen[path] = stamp;
        return known;
    }
}
