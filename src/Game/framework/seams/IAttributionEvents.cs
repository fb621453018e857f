/// <summary>The attribution events the life HUD reports.</summary>
internal interface IAttributionEvents
{
    void LogDiedAtDeadlyQuestion();
}
