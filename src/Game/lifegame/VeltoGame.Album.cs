/// <summary>Keeps the life being played in the family album: a notable answer per level, and how it ended.</summary>
public partial class VeltoGame
{
    private AgeEnum levelStage;

    // A life is written into the album once, however many ways its end is reported.
    private bool lifeRecorded;

    /// <summary>How much an answer tells of a life: a death, then a change of who the character is, then resources.</summary>
    public static int Weight(Answers answer)
    {
        int weight = 0;
        foreach (PlayerFeatures effect in answer.Effect)
        {
            weight += effect.featureType switch
            {
                FeatureEnum.Age => effect.age == AgeEnum.Dead ? 1000 : 50,
                FeatureEnum.Profession or FeatureEnum.Relation or FeatureEnum.ChildState or FeatureEnum.Gender
                    or FeatureEnum.Career or FeatureEnum.Marriage or FeatureEnum.Home or FeatureEnum.Car or FeatureEnum.Health
                    or FeatureEnum.LeftHome or FeatureEnum.Grandchildren => 100,
                FeatureEnum.Coin => Math.Abs(effect.coin),
                FeatureEnum.Heart => Math.Abs(effect.heart),
                FeatureEnum.Education => Math.Abs(effect.education),
                _ => 0,
            };
        }
        return weight;
    }

    private static AlbumManager Album => AlbumManager.Instance;

    private void NoteAnswer(Answers answer)
    {
        if (Album is not { IsAlive: true } album || currentQuestion is null) return;
        album.NoteAnswer(new ContentText(currentQuestion.QuestionText, currentQuestion.QuestionTextChinese), new ContentText(answer.AnswerText, answer.AnswerTextChinese), Weight(answer));
    }

    // The stage the level was played at: the character's age when it began (growing comes at its end).
    internal void RememberLevelStage()
    {
        levelStage = Player.current is { IsAlive: true } runner && runner.playerFeatures is { } f ? f.age : AgeEnum.Empty;
    }

    private void RecordLevel(bool lifeEnds, string ending, ContentText deathSentence)
    {
        if (lifeRecorded || Album is not { IsAlive: true } album || Player.current is not { IsAlive: true } runner || !runner || runner.playerFeatures is not { } f) return;
        lifeRecorded = lifeEnds;
        LifeRecord life = album.Living(runner.playerName);
        life.profession = f.profession == ProfessionEnum.Empty ? "" : f.profession.ToString();
        life.relation = f.relation == RelationEnum.Empty ? "" : f.relation.ToString();
        life.children = runner.childrenPerson.Count + f.leftHome;
        life.marriage = f.marriage == MarriageEnum.None ? "" : f.marriage.ToString();
        life.career = f.career == CareerEnum.None ? "" : f.career.ToString();
        life.home = f.home == HomeEnum.None ? "" : f.home.ToString();
        life.car = f.car == CarEnum.None ? "" : f.car.ToString();
        life.health = f.health == HealthEnum.Well ? "" : f.health.ToString();
        life.grandchildren = f.grandchildren;
        AgeEnum stage = levelStage == AgeEnum.Empty ? f.age : levelStage;
        album.CloseLevel(life, StageName(stage));
        AddAge(life, stage);
        AddAge(life, f.age);
        if (lifeEnds) album.EndLife(life, ending, deathSentence);
    }

    private void RecordDeath()
    {
        Player runner = Player.current;
        ContentText sentence = runner ? DeathSentenceOf(runner.lineNumber).WithName(runner.playerName) : ContentText.None;
        RecordLevel(true, LifeRecord.Death, sentence);
    }

    private static string StageName(AgeEnum stage) => stage is > AgeEnum.Empty and < AgeEnum.Dead ? stage.ToString() : "";

    // The stages stay in growth order, however the levels were reached.
    private static void AddAge(LifeRecord life, AgeEnum age)
    {
        if (age is <= AgeEnum.Empty or >= AgeEnum.Dead) return;
        string name = age.ToString();
        if (life.ages.Contains(name)) return;
        int at = 0;
        while (at < life.ages.Count && Enum.TryParse(life.ages[at], out AgeEnum before) && before < age) at++;
        life.ages.Insert(at, name);
    }
}
