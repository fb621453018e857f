/// <summary>The attribution events the life HUD reports.</summary>
public interface IAttributionEvents
{
    void LogDiedAtDeadlyQuestion();
}
