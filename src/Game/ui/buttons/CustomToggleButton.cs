/*
 * Flips the vibration setting on each tap. Enabling finds the button through the base class and
 * then subscribes to it; a tap plays the pop, reads the stored flag, draws its inverse and stores
 * that.
 */
namespace Zolvi.UI;

/// <summary>The vibration switch: flips the stored setting and shows it with its icon.</summary>
public class CustomToggleButton : CustomButtonBase
{
    public const string OnIcon = "vibrate_on";
    public const string OffIcon = "vibrate_off";

    public Image icon = null!;
    public Color onColor = Color.white;
    public Color offColor = Color.white;

    public override void OnEnable()
    {
        // Must run first, because it fills in the button used on the next line.
        base.OnEnable();
        button.onClick.AddListener(OnButtonPressed);
    }

    public override void OnButtonPressed()
    {
        base.OnButtonPressed();
        bool vibrate = !DataManager.Instance.GetVibrateOn();
        Set(vibrate, OnIcon, OffIcon);
        DataManager.Instance.SetVibrateOn(vibrate);
    }

    public void Set(bool _state, string _onIconName, string _offIconName)
    {
        icon.sprite = Resources.Load<Sprite>(_state ? _onIconName : _offIconName);
        icon.color = _state ? onColor : offColor;
    }
}
