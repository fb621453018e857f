using System.Collections;

namespace Zolvi.UI;

/// <summary>
/// Shared behaviour of the game's buttons: a tap pops the button (10 % bigger and back) and
/// the button ignores taps until the pop is over.
/// </summary>
public class CustomButtonBase : Component
{
    public const float PopScale = 1.1f;
    public const float PopUpSeconds = 0.1f;
    public const float PopDownSeconds = 0.12f;

    public Button button = null!;
    public bool delayed;

    private TweenHandle? pop;
    private Vector3 restScale;

    public override void OnEnable()
    {
        button = GetComponent<Button>()!;
    }

    public override void OnDisable()
    {
        if (button) button.onClick.RemoveAllListeners();
        // A pop cut short by a closing panel must not leave the button big or locked.
        if (pop is not null && pop.IsActive())
        {
            pop.Kill();
            transform.localScale = restScale;
            if (button) button.interactable = true;
        }
        pop = null;
    }

    public virtual void OnButtonPressed()
    {
        SoundManager.Play(SoundCue.ButtonPress);
        OnClickButtonAnimation(transform, transform.localScale.x);
    }

    public void OnClickButtonAnimation(Transform t, float defaultScale)
    {
        Button? target = t.GetComponent<Button>();
        target.IfAlive()?.interactable = false;
        restScale = new Vector3(defaultScale, defaultScale, defaultScale);
        pop = Tween.Sequence()
            .Append(t.TweenScale(defaultScale * PopScale, PopUpSeconds).SetEase(Ease.Linear))
            .Append(t.TweenScale(restScale, PopDownSeconds).SetEase(Ease.Linear))
            // Real time, so a button on a screen over a paused game does not stay locked.
            .SetUpdate(true)
            .OnComplete(() =>
            {
                target.IfAlive()?.interactable = true;
            });
    }
}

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
