using Velto.Platform;
/// <summary>Plays the chest screens' haptics through the game manager's handler, when there is one.</summary>
internal static class RewardHaptics
{
    public static void Play(HapticTypes type)
    {
        GameManager.Instance.vibrationHandler?.Haptic(type);
    }
}
