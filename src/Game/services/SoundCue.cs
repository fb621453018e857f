/// <summary>The moments the game has a sound for; the host makes one sound per cue, found by its name.</summary>
public enum SoundCue
{
    ButtonPress = 0,
    LaneChange = 1,
    LaneLocked = 2,
    PickupCoin = 3,
    PickupHeart = 4,
    PickupEducation = 5,
    GatePassed = 6,
    Growth = 7,
    Partner = 8,
    Child = 9,
    Death = 10,
    Win = 11,
    CoinCount = 12,
    ChestOpen = 13,
    CountdownTick = 14,
}
