namespace Velto.Platform;

/// <summary>Moves the house-ad network along every frame, on unscaled time so ads run while the game is frozen.</summary>
public sealed class HouseAdsDriver : Component
{
    public HouseAdNetwork? network { get; set; }

    public override void Update() => network?.Tick(Time.unscaledDeltaTime);
}
