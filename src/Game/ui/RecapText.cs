using System.Globalization;

/// <summary>The lines of a life's recap and its album row, in the interface's language.</summary>
public static class RecapText
{
    public const string StageSeparator = " → ";

    /// <summary>"Ages: Baby → Child → Teen".</summary>
    public static string Ages(LifeRecord life)
    {
        string stages = "";
        foreach (string stage in life.ages) stages = stages.Length == 0 ? Stage(stage) : stages + StageSeparator + Stage(stage);
        return Fill(Texts.Get("recap.ages"), stages);
    }

    /// <summary>The job, the partner and the children, or that there were none.</summary>
    public static string Life(LifeRecord life)
    {
        // An album written by another version may name a job or partner this one lacks: none.
        if (!Enum.TryParse(life.profession, out ProfessionEnum job)) job = default;
        if (!Enum.TryParse(life.relation, out RelationEnum partner)) partner = default;
        var status = new LifeStatus(job, partner, life.children, LastStage(life), Parsed<CareerEnum>(life.career), Parsed<HomeEnum>(life.home),
            Parsed<CarEnum>(life.car), Parsed<HealthEnum>(life.health), life.grandchildren, Parsed<MarriageEnum>(life.marriage));
        string label = LifeLabel.Of(status);
        return label.Length > 0 ? label : Texts.Get("recap.quietLife");
    }

    private static T Parsed<T>(string? name) where T : struct, Enum =>
        EnumMembers<T>.TryParse(name ?? "", out T value) ? value : default;

    // The stage the life got to decides its words as on the HUD: a baby or a kid is not "single".
    // The stages are kept in growth order; a record without any is told as a grown-up's.
    private static AgeEnum LastStage(LifeRecord life) =>
        life.ages.Count > 0 && Enum.TryParse(life.ages[^1], out AgeEnum stage) && stage is >= AgeEnum.Baby and <= AgeEnum.Old ? stage : AgeEnum.Adult;

    /// <summary>How the life ended: old age, or the deadly answer's own sentence.</summary>
    public static string Ending(LifeRecord life)
    {
        if (life.ending == LifeRecord.OldAge) return Texts.Get("recap.oldAge");
        string sentence = LocalizedText.Pick(new ContentText(life.deathSentence, life.deathSentenceChinese));
        return sentence.Length > 0 ? sentence : Texts.Get("recap.death");
    }

    /// <summary>"Teen · Exams start next week. → Revise hard".</summary>
    public static string Moment(LifeMoment moment) =>
        Texts.Format("recap.moment", Stage(moment.stage),
            LocalizedText.Pick(new ContentText(moment.question, moment.questionChinese)), LocalizedText.Pick(new ContentText(moment.answer, moment.answerChinese)));

    /// <summary>The album row under the name: how it ended, then who the character became.</summary>
    public static string Summary(LifeRecord life)
    {
        string ending = Texts.Get(life.ending == LifeRecord.OldAge ? "album.oldAge" : "album.death");
        return ending + LifeLabel.Separator + Life(life);
    }

    /// <summary>An age stage by its name in the interface's language; an unknown one as it was written.</summary>
    public static string Stage(string stage)
    {
        string key = "life.age." + stage;
        string text = Texts.Get(key);
        return ReferenceEquals(text, key) || text == key ? stage : text;
    }

    private static string Fill(string template, string value) => string.Format(CultureInfo.InvariantCulture, template, value);
}
