/// <summary>Choosing the question of the next gate; see <see cref="GateQuestions"/>.</summary>
public partial class VeltoGame
{
    private GateQuestions? gateQuestions;

    public GateQuestions Questions => gateQuestions ??= new GateQuestions(this);

    /// <summary>Chooses the next question into <see cref="currentQuestion"/>, or sets <see cref="noQuestionLeft"/>.</summary>
    public void GetNextQuestion() => Questions.GetNextQuestion();

    /// <summary>Chooses the question of the slot after the present one, as the gate of the present slot is passed.</summary>
    public void ChooseQuestionAfterGate() => Questions.ChooseQuestionAfterGate();

    public List<QuestionData> ChooseAgePool() => Questions.ChooseAgePool();

    public QuestionType CheckQuestionType() => Questions.CheckQuestionType();

    public EffectType CheckQuestionEffectType() => Questions.CheckQuestionEffectType();

    public Question? GetRandomQuestion(QuestionType qtype, EffectType fxtype) => Questions.GetRandomQuestion(qtype, fxtype);

    public Question? GetQuestionByID(string id) => Questions.GetQuestionByID(id);

    public bool CheckQuestionPrecondition(Question question) => Questions.CheckQuestionPrecondition(question);

    public bool CheckAskedQuestion(Question question) => Questions.CheckAskedQuestion(question);

    /// <summary>Puts a rebuilt level back at the slot and question on which the character died.</summary>
    public void ReadAskedQuestion() => Questions.ReadAskedQuestion();
}
