using System.Collections;

namespace Zolvi.UI;

/// <summary>A button that opens a web address from the settings, at once or just after its pop.</summary>
internal class CustomURLButton : CustomButtonBase
{
    public const float DelaySeconds = 0.2f;

    public string url = "";

    public override void OnEnable()
    {
        base.OnEnable();
        button.onClick.AddListener(OnButtonPressed);
    }

    public override void OnButtonPressed()
    {
        base.OnButtonPressed();
        if (delayed) StartCoroutine(DelayedAction());
        else WebAddress.Open(url, gameObject.name);
    }

    public IEnumerator DelayedAction()
    {
        yield return new WaitForSeconds(DelaySeconds);
        WebAddress.Open(url, gameObject.name);
    }
}
