/// <summary>
/// Chooses a gate's question from the sheets by the character's features and the questions
/// already asked. Touches no scene: the draw uses the world's random generator only.
/// </summary>
internal sealed class QuestionSelector
{
    private readonly List<int> left = new();

    /// <summary>
    /// While set, no question with an answer that can end the life is drawn, not even as a
    /// repeat: a new player's first level is played before they have learnt to steer.
    /// </summary>
    public bool SparesLife { get; set; }

    /// <summary>
    /// A new eligible question, preferring the slot's kind and tag. When the age sheet has none left
    /// it falls back to the random-age sheet, then to questions already asked; null when nothing at
    /// all can be asked. Does not record the question as asked.
    /// </summary>
    public Question? Pick(QuestionSheet? ageSheet, QuestionSheet? randomSheet, PlayerFeatures f, List<string> asked,
        QuestionType kind, EffectType tag, out QuestionSource source)
    {
        // A slot meant for a deadly question asks an everyday one instead, not one of any tag
        // (an aging question there would grow the character twice in a level).
        if (SparesLife && tag == EffectType.DeadlyQuestion) tag = EffectType.Random;
        bool drawsFromRandom = ReferenceEquals(ageSheet, randomSheet);
        source = QuestionSource.AgeSheet;
        Question? question = Draw(ageSheet, f, asked, kind, tag, false);
        if (question is null && !drawsFromRandom && Draw(randomSheet, f, asked, kind, tag, false) is { } fromRandom)
            (question, source) = (fromRandom, QuestionSource.RandomSheet);
        if (question is null && Draw(ageSheet, f, asked, kind, tag, true) is { } again)
            (question, source) = (again, QuestionSource.AgeSheetAgain);
        if (question is null && !drawsFromRandom && Draw(randomSheet, f, asked, kind, tag, true) is { } randomAgain)
            (question, source) = (randomAgain, QuestionSource.RandomSheetAgain);
        if (question is null) source = QuestionSource.None;
        return question;
    }

    /// <summary>Makes room for a draw from a sheet of this many rows, so that drawing at a gate allocates nothing.</summary>
    public void Reserve(int rows) => left.EnsureCapacity(rows);

    /// <summary>Whether the features meet every precondition of the question.</summary>
    public static bool IsEligible(Question question, PlayerFeatures f) => AnswerRules.MeetsAll(f, question.Precondition);

    /// <summary>Whether any answer of the question ends the life.</summary>
    public static bool CanEndLife(Question question)
    {
        foreach (Answers answer in question.Answers)
            if (AnswerRules.HasDeadlyEffect(answer)) return true;
        return false;
    }

    /// <summary>Whether the question may be asked while the selector spares the life.</summary>
    public bool Allows(Question question) => !SparesLife || !CanEndLife(question);

    /// <summary>Whether the question's id is among the ids asked.</summary>
    public static bool WasAsked(Question question, List<string> asked)
    {
        foreach (string id in asked)
            if (string.Equals(id, question.QuestionID, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>Growth every <paramref name="period"/> gates, but never on the first or the last slot.</summary>
    public static bool IsAgingPoint(int slot, int period, int slotCount) =>
        period != 0 && slot != 0 && slot != slotCount - 1 && slot % period == 0;

    // A random eligible question that fits the slot's kind and tag; failing that, a random
    // eligible one of any kind and tag. Only the rows of the slot's kind are looked at first.
    private Question? Draw(QuestionSheet? sheet, PlayerFeatures f, List<string> asked, QuestionType kind, EffectType tag, bool allowAsked)
    {
        if (sheet is null) return null;
        QuestionIndex index = sheet.Index;
        return DrawFrom(index, index.Of(kind, tag), f, asked, allowAsked) ?? DrawFrom(index, index.All, f, asked, allowAsked);
    }

    // Draws without putting back until a row is eligible (and new, unless repeats are allowed).
    private Question? DrawFrom(QuestionIndex index, int[] rows, PlayerFeatures f, List<string> asked, bool allowAsked)
    {
        left.Clear();
        left.AddRange(rows);
        while (left.Count > 0)
        {
            int pick = Random.Range(0, left.Count);
            Question question = index.At(TakeAt(left, pick))!;
            if (IsEligible(question, f) && Allows(question) && (allowAsked || !WasAsked(question, asked))) return question;
        }
        return null;
    }

    // Order among the rows left does not matter to a uniform draw, so the last row fills the gap
    // and a long sheet costs a constant per row looked at.
    private static int TakeAt(List<int> list, int index)
    {
        int row = list[index];
        int last = list.Count - 1;
        list[index] = list[last];
        list.RemoveAt(last);
        return row;
    }
}
