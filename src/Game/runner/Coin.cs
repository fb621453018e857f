using Velto.Platform;

/// <summary>A pick-up on the track: on collection it straightens, jumps up and disappears.</summary>
public class Coin : Component
{
    public void Collect()
    {
        Tween.Kill(gameObject);
        transform.TweenRotate(Vector3.zero, 0.7f);
        GameObject self = gameObject;
        transform.TweenMoveY(3f, 0.3f).SetRelative().OnComplete(() =>
        {
            if (self) Destroy(self, 0.3f);
        });
        if (GameManager.Exists) GameManager.Instance.vibrationHandler?.Haptic(HapticTypes.LightImpact);
    }
}
