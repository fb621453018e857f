using System.Globalization;

/// <summary>Which lanes are open, and what the answer of the lane taken does to the character.</summary>
public partial class VeltoGame
{
    /// <summary>Whether the character meets the answer's condition; an answer without one is always available.</summary>
    public bool CheckAnswersPrecondition(Answers answer) => MeetsAll(answer.Precondition);

    /// <summary>Opens or locks the three lanes of a track piece for the current question.</summary>
    public void CheckAllAnswerPrecondition(Part part)
    {
        if (!part || currentQuestion is null) return;
        for (int lane = 0; lane < Part.LaneCount; lane++) part.SetClosed(lane, !OpenOrLock(lane, part.Mesh(lane)));
        if (IsContinue) CloseDeadlyLanes(part);
    }

    /// <summary>Evaluates the piece the gate just built ahead, if it built one.</summary>
    public void CheckNextAnswerPrecondition(GameObject sign)
    {
        if (!sign || sign.GetComponent<Sign>() is not { } gate || !gate.newPart) return;
        if (gate.newPart!.GetComponent<Part>() is { } next) CheckAllAnswerPrecondition(next);
    }

    /// <summary>Applies the answer of a lane: follow-up request, effects, then the cost of its resource condition.</summary>
    public void CheckAnswersEffects(int lineNumber)
    {
        if (currentQuestion is null || lineNumber < 0 || lineNumber >= currentQuestion.Answers.Count)
        {
            Debug.LogError($"No answer on lane {lineNumber} of question '{currentQuestion?.QuestionID}'");
            return;
        }
        Answers answer = currentQuestion.Answers[lineNumber];
        NoteAnswer(answer);
        if (AnswerRules.FollowUpOf(currentQuestion, answer) is { } followUp)
        {
            isSequence = true;
            sequenceQuestionID = followUp;
        }
        PlayerFeatures f = CurrentFeatures;
        var tally = new AnswerTally(answerCoin, answerHeart, answerEducation);
        foreach (PlayerFeatures effect in answer.Effect) Act(AnswerRules.ApplyEffect(f, effect, ref tally));
        foreach (PlayerFeatures condition in answer.Precondition) AnswerRules.PayCost(f, condition, ref tally);
        (answerCoin, answerHeart, answerEducation) = (tally.Coin, tally.Heart, tally.Education);

        if (veltoPanel) veltoPanel!.DisplayAnswerStats(lineNumber, answerCoin, answerHeart, answerEducation);
        else ResetAnswerStats();
    }

    /// <summary>Applies one effect item to the character.</summary>
    public void SetAnswerEffect(PlayerFeatures qf)
    {
        var tally = new AnswerTally(answerCoin, answerHeart, answerEducation);
        Act(AnswerRules.ApplyEffect(CurrentFeatures, qf, ref tally));
        (answerCoin, answerHeart, answerEducation) = (tally.Coin, tally.Heart, tally.Education);
    }

    /// <summary>Brings the partner in line with a new relation.</summary>
    public void SetRelation(RelationEnum rel) => Act(AnswerRules.RelationChange(rel));

    /// <summary>Brings the children in line with a new child state.</summary>
    public void SetChildState(ChildStateEnum rel) => Act(AnswerRules.ChildChange(rel));

    /// <summary>Marks the character as dying in this level.</summary>
    public void PlayerDeath()
    {
        playerDeath = true;
    }

    /// <summary>Shows the cost of one resource condition on an answer box; other conditions show nothing.</summary>
    public static void SetAnswerPreconditionText(AnswerUI answer, PlayerFeatures? af)
    {
        if (af is null || answer is null) return;
        switch (af.featureType)
        {
            case FeatureEnum.Coin:
                ShowCost(answer, answer.answerCoinPreconText, af.coin);
                break;
            case FeatureEnum.Heart:
                ShowCost(answer, answer.answerHeartPreconText, af.heart);
                break;
            case FeatureEnum.Education:
                ShowCost(answer, answer.answerEduPreconText, af.education);
                break;
        }
    }

    /// <summary>Clears the net changes of the answer taken, once the HUD has shown them.</summary>
    public void ResetAnswerStats()
    {
        answerCoin = 0;
        answerHeart = 0;
        answerEducation = 0;
    }

    private bool OpenOrLock(int lane, GameObject? trackMesh)
    {
        List<Answers> answers = currentQuestion!.Answers;
        bool open = lane >= answers.Count || CheckAnswersPrecondition(answers[lane]);
        if (open) UnlockTrack(trackMesh);
        else LockTrack(trackMesh);
        return open;
    }

    // On a second chance the lanes that killed the character are shown as deadly and stay closed.
    private void CloseDeadlyLanes(Part part)
    {
        foreach (int lane in GameManager.Instance.deathLineNumbers)
        {
            if (lane is < 0 or > 2 || lane >= currentQuestion!.Answers.Count || !AnswerRules.HasDeadlyEffect(currentQuestion.Answers[lane])) continue;
            part.Close(lane);
            ShowDeadlyTrack(part.Mesh(lane));
        }
    }

    private static void ShowCost(AnswerUI answer, Text? text, int amount)
    {
        if (text is not null && text)
        {
            text.text = amount.ToString(CultureInfo.InvariantCulture);
            if (text.transform.parent is { } holder) holder.gameObject.SetActive(true);
        }
        if (answer.costHolder) answer.costHolder!.SetActive(true);
    }

    private bool MeetsAll(List<PlayerFeatures> conditions) => AnswerRules.MeetsAll(CurrentFeatures, conditions);

    // The family follows the character's features; a new partner or child is heard.
    private void Act(AnswerConsequence consequence)
    {
        if (consequence == AnswerConsequence.Dies) PlayerDeath();
        if (consequence is AnswerConsequence.None or AnswerConsequence.Dies || Player.current is not { } player) return;
        switch (consequence)
        {
            case AnswerConsequence.LosesPartner: player.DeleteCompanion(); break;
            case AnswerConsequence.LosesChildren: player.DeleteChildren(); break;
            case AnswerConsequence.GainsPartner:
                player.CreateCompanion();
                SoundManager.Play(SoundCue.Partner);
                break;
            case AnswerConsequence.GainsChild:
                player.CreateChild();
                SoundManager.Play(SoundCue.Child);
                break;
        }
    }
}
