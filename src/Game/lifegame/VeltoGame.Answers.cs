/// <summary>What the answer of the lane taken does to the character and its family.</summary>
public partial class VeltoGame
{
    /// <summary>Whether the character meets the answer's condition; an answer without one is always available.</summary>
    public bool CheckAnswersPrecondition(Answers answer) => MeetsAll(answer.Precondition);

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
        if (Player.current is { IsAlive: true } runner) runner.ChildrenLiveAGate();

        if (veltoPanel is { IsAlive: true } hud) hud.DisplayAnswerStats(lineNumber, answerCoin, answerHeart, answerEducation);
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

    /// <summary>Clears the net changes of the answer taken, once the HUD has shown them.</summary>
    public void ResetAnswerStats()
    {
        answerCoin = 0;
        answerHeart = 0;
        answerEducation = 0;
    }

    private bool MeetsAll(List<PlayerFeatures> conditions) => AnswerRules.MeetsAll(CurrentFeatures, conditions);

    // The family follows the character's features; a new partner or child is heard.
    private void Act(AnswerConsequence consequence)
    {
        if (consequence == AnswerConsequence.Dies) PlayerDeath();
        if (consequence is AnswerConsequence.None or AnswerConsequence.Dies || Player.current is not { IsAlive: true } player) return;
        switch (consequence)
        {
            case AnswerConsequence.LosesPartner: player.DeleteCompanion(); break;
            case AnswerConsequence.LosesChildren: player.DeleteChildren(); break;
            case AnswerConsequence.ChildLeavesHome: player.ChildLeavesHome(); break;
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
