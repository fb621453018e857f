using Zolvi.UI;

/// <summary>The vibration switch of the settings: besides storing the choice, haptics follow it at once.</summary>
internal class InstantVibrationToggle : CustomToggleButton
{
    public override void OnButtonPressed()
    {
        base.OnButtonPressed();
        VibrationHandler.FollowStoredChoice();
    }
}
