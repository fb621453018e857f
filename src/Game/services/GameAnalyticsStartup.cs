using Velto.Platform;

/// <summary>Makes the game-analytics SDK's one start-up call when the boot asks for it.</summary>
internal class GameAnalyticsStartup : Component, IGameAnalyticsSdk
{
    public void Initialize() => PlatformServices.Current.GameAnalytics.Initialize();
}
