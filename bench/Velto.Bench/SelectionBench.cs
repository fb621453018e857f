namespace Velto.Bench;

/// <summary>
/// Cost of choosing the next question from sheets of growing size. The first draw from a sheet
/// indexes it (and is timed apart); later draws should cost about the same at any size.
/// </summary>
internal static class SelectionBench
{
    public static void Run()
    {
        foreach (bool scarce in new[] { false, true })
        foreach (int rows in BenchSize.Short ? new[] { 100, 1_000 } : new[] { 100, 1_000, 10_000, 100_000 })
        {
            using var host = new HeadlessHost(new WorldOptions { Seed = 11 });
            VeltoGame game = Setup(rows, scarce ? rows : 50);
            int runs = BenchSize.Of(rows >= 100_000 ? 20 : rows >= 10_000 ? 100 : 1_000, 50);
            string label = scarce ? "one fitting row" : "1 in 50 fit";
            Measure.Print(Measure.Run($"selection, {rows} rows, {label}, first draw", 1, () =>
            {
                game.questionIDs.Clear();
                VeltoLevel.levelQuestions.Clear();
                game.GetNextQuestion();
            }, warmup: 0));
            Measure.Print(Measure.Run($"selection, {rows} rows, {label}", runs, () =>
            {
                game.questionIDs.Clear();
                VeltoLevel.levelQuestions.Clear();
                game.GetNextQuestion();
            }));
            GC.KeepAlive(host);
        }
    }

    private static VeltoGame Setup(int rows, int fitEvery)
    {
        // The draw asks the game manager whether the level is a second chance's continuation, and
        // the save whether this is a new player's first level.
        new GameObject("GameManager").AddComponent<GameManager>();
        new GameObject("DataManager").AddComponent<DataManager>();
        var game = new GameObject("VeltoGame").AddComponent<VeltoGame>();
        var level = new GameObject("Level").AddComponent<VeltoLevel>();
        level.questions = [new LevelQuestion { QuestionType = QuestionType.SingleQuestion, EffectType = EffectType.Relationship }];
        game.currentLevel = level;
        var player = new GameObject("Player").AddComponent<VeltoPlayer>();
        player.playerFeatures = new PlayerFeatures { age = AgeEnum.Kid, gender = GenderEnum.Female, relation = RelationEnum.Single };
        var sheet = new GoogleQuestionsKid();
        var list = new List<QuestionData>(rows);
        for (int i = 0; i < rows; i++)
        {
            // Most rows miss the slot's tag, so the search looks at many before it finds one.
            list.Add(new QuestionData
            {
                id = "q" + i,
                question = "Question " + i,
                questionType = "SingleQuestion",
                effectType = i % fitEvery == fitEvery - 1 ? "Relationship" : "Random",
                answer01 = "Left",
                answer01Fx01 = "Coin:+1",
                answer02 = "Middle",
                answer02Precondition = "Heart:2",
                answer03 = "Right",
                answer03Fx01 = "Education:+2",
            });
        }
        sheet.SetQuestions(list);
        game.kidPool = sheet;
        game.babyPool = new GoogleQuestionsBaby();
        game.teenPool = new GoogleQuestionsTeen();
        game.adultPool = new GoogleQuestionsAdult();
        game.oldPool = new GoogleQuestionsOld();
        game.randomPool = new GoogleQuestionsRandom();
        return game;
    }
}
