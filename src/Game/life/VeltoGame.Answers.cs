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
        if (!string.IsNullOrEmpty(answer.Sequence) && currentQuestion.QuestionType == QuestionType.SequenceQuestion)
        {
            isSequence = true;
            sequenceQuestionID = answer.Sequence;
        }
        foreach (PlayerFeatures effect in answer.Effect) SetAnswerEffect(effect);
        foreach (PlayerFeatures condition in answer.Precondition) PayCost(condition);

        if (veltoPanel) veltoPanel!.DisplayAnswerStats(lineNumber, answerCoin, answerHeart, answerEducation);
        else ResetAnswerStats();
    }

    /// <summary>Applies one effect item to the character.</summary>
    public void SetAnswerEffect(PlayerFeatures qf)
    {
        PlayerFeatures f = CurrentFeatures;
        switch (qf.featureType)
        {
            case FeatureEnum.Gender: f.gender = qf.gender; break;
            case FeatureEnum.Age: SetAge(f, qf.age); break;
            case FeatureEnum.Profession: f.profession = qf.profession; break;
            case FeatureEnum.Relation:
                f.relation = qf.relation;
                SetRelation(qf.relation);
                break;
            case FeatureEnum.ChildState:
                f.childState = qf.childState;
                SetChildState(qf.childState);
                break;
            case FeatureEnum.Coin:
                CharacterResources.Add(f, qf.coin, 0, 0);
                answerCoin += qf.coin;
                break;
            case FeatureEnum.Heart:
                CharacterResources.Add(f, 0, qf.heart, 0);
                answerHeart += qf.heart;
                break;
            case FeatureEnum.Education:
                CharacterResources.Add(f, 0, 0, qf.education);
                answerEducation += qf.education;
                break;
        }
    }

    /// <summary>Brings the partner in line with a new relation.</summary>
    public static void SetRelation(RelationEnum rel)
    {
        if (Player.current is not { } player) return;
        if (rel is RelationEnum.Single or RelationEnum.Divorced) player.DeleteCompanion();
        else if (rel == RelationEnum.Couple)
        {
            player.CreateCompanion();
            SoundManager.Play(SoundCue.Partner);
        }
    }

    /// <summary>Brings the children in line with a new child state.</summary>
    public static void SetChildState(ChildStateEnum rel)
    {
        if (Player.current is not { } player) return;
        if (rel is ChildStateEnum.WithoutChild or ChildStateEnum.NoChild) player.DeleteChildren();
        else if (rel == ChildStateEnum.WithChild)
        {
            player.CreateChild();
            SoundManager.Play(SoundCue.Child);
        }
    }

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
            if (lane is < 0 or > 2 || lane >= currentQuestion!.Answers.Count || !HasDeadlyEffect(currentQuestion.Answers[lane])) continue;
            part.Close(lane);
            ShowDeadlyTrack(part.Mesh(lane));
        }
    }

    private static bool HasDeadlyEffect(Answers answer)
    {
        foreach (PlayerFeatures effect in answer.Effect)
            if (effect.age == AgeEnum.Dead) return true;
        return false;
    }

    // Dying leaves the stage as it is; the character's end follows from the flag.
    private void SetAge(PlayerFeatures f, AgeEnum age)
    {
        if (age == AgeEnum.Dead) PlayerDeath();
        else f.age = age;
    }

    // A resource condition is paid when its lane is taken.
    private void PayCost(PlayerFeatures condition)
    {
        PlayerFeatures f = CurrentFeatures;
        switch (condition.featureType)
        {
            case FeatureEnum.Coin:
                CharacterResources.Add(f, -condition.coin, 0, 0);
                answerCoin -= condition.coin;
                break;
            case FeatureEnum.Heart:
                CharacterResources.Add(f, 0, -condition.heart, 0);
                answerHeart -= condition.heart;
                break;
            case FeatureEnum.Education:
                CharacterResources.Add(f, 0, 0, -condition.education);
                answerEducation -= condition.education;
                break;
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

    private bool MeetsAll(List<PlayerFeatures> conditions)
    {
        PlayerFeatures f = CurrentFeatures;
        foreach (PlayerFeatures c in conditions)
            if (!Meets(f, c)) return false;
        return true;
    }

    // Equal values for the stated features, at least the amount for resources; anything else passes.
    private static bool Meets(PlayerFeatures f, PlayerFeatures c) => c.featureType switch
    {
        FeatureEnum.Gender => f.gender == c.gender,
        FeatureEnum.Age => f.age == c.age,
        FeatureEnum.Profession => f.profession == c.profession,
        FeatureEnum.Relation => f.relation == c.relation,
        FeatureEnum.ChildState => f.childState == c.childState,
        FeatureEnum.Coin => f.coin >= c.coin,
        FeatureEnum.Heart => f.heart >= c.heart,
        FeatureEnum.Education => f.education >= c.education,
        _ => true,
    };
}
