/// <summary>The game-analytics SDK's one start-up call, made by the boot.</summary>
internal interface IGameAnalyticsSdk
{
    void Initialize();
}
