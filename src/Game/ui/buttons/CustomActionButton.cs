using System.Collections;

namespace Zolvi.UI;

/// <summary>A button that runs its bound actions, at once or just after its pop.</summary>
public class CustomActionButton : CustomButtonBase
{
    public const float DelaySeconds = 0.15f;

    public UIEvent action = new();

    public override void OnEnable()
    {
        base.OnEnable();
        button.onClick.AddListener(OnButtonPressed);
    }

    public override void OnButtonPressed()
    {
        base.OnButtonPressed();
        if (delayed) StartCoroutine(DelayedAction());
        else action.Invoke();
    }

    public IEnumerator DelayedAction()
    {
        yield return new WaitForSeconds(DelaySeconds);
        action.Invoke();
    }
}
