using Velto.Platform;

/// <summary>A pick-up on the track: on collection it straightens, jumps up and disappears.</summary>
public class Coin : Component, IReusable
{
    private Action? flown;
    private Tweener<Vector3>? straighten;
    private Tweener<float>? rise;

    /// <summary>Makes the collect jump with the pick-up, so that collecting it builds nothing.</summary>
    public void Prepare()
    {
        MakeJump();
        straighten!.Kill();
        rise!.Kill();
    }

    public void Collect()
    {
        Tween.Kill(gameObject);
        if (straighten is null) MakeJump();
        else
        {
            straighten.Replay();
            rise!.Replay();
        }
        GameManager.Instance.vibrationHandler?.Haptic(HapticTypes.LightImpact);
    }

    /// <summary>A pick-up given back mid-flight stops flying and waits as if never collected.</summary>
    public void ResetForReuse()
    {
        CancelInvoke();
        Tween.Kill(gameObject);
    }

    private void MakeJump()
    {
        straighten = transform.TweenRotate(Vector3.zero, 0.7f);
        rise = transform.TweenMoveY(3f, 0.3f).SetRelative().OnComplete(flown ??= Flown);
    }

    // It hangs in the air a moment before it goes.
    private void Flown() => Invoke(nameof(PutAway), 0.3f);

    private void PutAway()
    {
        if (!TemplatePool.Current.Give(gameObject)) Destroy(gameObject);
    }
}
