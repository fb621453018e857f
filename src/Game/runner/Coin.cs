using Velto.Platform;

/// <summary>A pick-up on the track: on collection it straightens, jumps up and disappears.</summary>
public class Coin : Component, IReusable
{
    private Action? flown;

    public void Collect()
    {
        Tween.Kill(gameObject);
        transform.TweenRotate(Vector3.zero, 0.7f);
        transform.TweenMoveY(3f, 0.3f).SetRelative().OnComplete(flown ??= Flown);
        GameManager.Instance.vibrationHandler?.Haptic(HapticTypes.LightImpact);
    }

    /// <summary>A pick-up given back mid-flight stops flying and waits as if never collected.</summary>
    public void ResetForReuse()
    {
        CancelInvoke();
        Tween.Kill(gameObject);
    }

    // It hangs in the air a moment before it goes.
    private void Flown() => Invoke(nameof(PutAway), 0.3f);

    private void PutAway()
    {
        if (!TemplatePool.Current.Give(gameObject)) Destroy(gameObject);
    }
}
