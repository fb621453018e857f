/// <summary>The game-analytics SDK's one start-up call, made by the boot.</summary>
public interface IGameAnalyticsSdk
{
    void Initialize();
}
