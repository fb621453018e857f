using System.Collections;
using Velto.Platform;
using Zolvi.UI;

/// <summary>
/// The one gate for haptic feedback: plays a haptic only when this build uses haptics and the
/// player has vibration on (read at the start and on every press of a vibration switch). On the
/// desktop each haptic shakes the camera.
/// </summary>
internal class VibrationHandler : Component, IHaptics
{
    /// <summary>Spacing of the pulses of <see cref="HapticLoop"/>, whatever interval is asked for.</summary>
    public const float LoopSpacing = 0.2f;

    public bool vibrationOn;
    public bool useHaptic;

    private HapticsService? haptics;

    public void Init()
    {
        vibrationOn = DataManager.Instance.GetVibrateOn();
        // Every vibration switch on screen shows the state the handler keeps for this run.
        foreach (CustomToggleButton toggle in FindObjectsOfType<CustomToggleButton>(true))
            toggle.Set(vibrationOn, CustomToggleButton.OnIcon, CustomToggleButton.OffIcon);
        ListenToHaptics();
    }

    /// <summary>A vibration switch was pressed: haptics follow the stored choice at once.</summary>
    public static void FollowStoredChoice()
    {
        if (GameManager.Instance.vibrationHandler is VibrationHandler handler) handler.vibrationOn = DataManager.Instance.GetVibrateOn();
    }

    public void Haptic(HapticTypes _hapticTypes)
    {
        if (!useHaptic || !vibrationOn) return;
        ListenToHaptics();
        haptics!.Play(_hapticTypes);
    }

    public IEnumerator HapticWithDelay(float _delay, HapticTypes _hapticTypes)
    {
        if (_delay > 0f) yield return new WaitForSeconds(_delay);
        Haptic(_hapticTypes);
    }

    public void HapticLoop(int _loopAmount, float _delayInterval, HapticTypes _hapticTypes)
    {
        for (int i = 0; i < _loopAmount; i++) StartCoroutine(HapticWithDelay(i * LoopSpacing, _hapticTypes));
    }

    private void ListenToHaptics()
    {
        if (haptics is not null) return;
        haptics = PlatformServices.Current.Haptics;
        haptics.Played += ShakeCamera;
    }

    // The desktop has no vibration motor: a short camera shake of matching strength stands in.
    private static void ShakeCamera(HapticTypes type, float strength, float seconds) => CameraShake.ShakeMain(strength, seconds);

    public override void OnDestroy()
    {
        if (haptics is not null) haptics.Played -= ShakeCamera;
    }
}
