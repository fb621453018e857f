using Velto.Platform;

/// <summary>The haptics component the game manager holds and starts.</summary>
public interface IHaptics
{
    void Init();

    void Haptic(HapticTypes _hapticTypes);
}
