/*
 * Spawns a run of icons one at a time and animates each until it is destroyed. StartCollectFX
 * starts the GenerateItems coroutine, which creates an icon per interval and hands it to Fly
 * without waiting for the flight, so several can be in the air together. Fly builds one tween
 * sequence per icon, and moveToUi chooses its second half. The corner target comes from OnEnable,
 * so it must have run before a flight to the UI begins.
 */
using System.Collections;
using Velto.Platform;

/// <summary>
/// A burst of small icons that springs out of this point, scatters, and then either flies to a
/// counter in a screen corner or shrinks away where it landed.
/// </summary>
public class Generate2dCollectableItem : Component
{
    public Template? item;
    public float interval = 0.1f;
    public float maxDistance = 5f;
    public float moveDuration = 1f;
    public float collectDuration = 1f;
    public Transform? canvas;
    public Transform? newItemTransform;
    public Vector2 screenEndPosition;
    public float delay;
    public bool moveToUi;
    public float xEndPosition = 0.9f;
    public float yEndPosition = 0.95f;

    public override void Awake()
    {
        // The pattern fails for null and for a destroyed transform alike, so either falls back to
        // this object as the icons' parent.
        if (newItemTransform is not { IsAlive: true }) newItemTransform = transform;
    }

    public override void OnEnable()
    {
        // The end fractions become pixels here: on a 1000 x 2000 screen, 0.9 and 0.95 give (900,
        // 1900). Changing the fractions later has no effect until the next enable.
        screenEndPosition = new Vector2(xEndPosition * Screen.width, yEndPosition * Screen.height);
    }

    public void StartCollectFX(int amount)
    {
        Debug.Log("STARTED COLLECT COROUTINE");
        StartCoroutine(GenerateItems(amount));
    }

    public IEnumerator GenerateItems(int amount)
    {
        for (int i = 0; i < amount; i++)
        {
            float dx = Random.Range(-maxDistance, maxDistance);
            float dy = Random.Range(-maxDistance, maxDistance);
            float spawnAngle = Random.Range(-45f, 45f);
            float turnAngle = Random.Range(-10f, 10f);
            if (item is not null)
            {
                GameObject icon = Instantiate(item, transform.position, Quaternion.identity, newItemTransform);
                icon.transform.localRotation = Quaternion.Euler(0f, 0f, spawnAngle);
                Fly(new FlyingIcon(icon), new Vector3(dx, dy, 0f), turnAngle);
            }
            // The wait follows each pass, even one without a template; ten passes at 0.1 s take
            // about one second.
            yield return new WaitForSeconds(interval);
        }
    }

    private void Fly(FlyingIcon flying, Vector3 scatter, float turnAngle)
    {
        Transform t = flying.icon.transform;
        if (moveToUi)
        {
            // The prefab's own scale must be read before the tween below starts the icon from
            // zero, as it is the size to grow back to.
            Vector3 own = t.localScale;
            Sequence sequence = CornerFlight.Fly(t, scatter, moveDuration, new Vector3(screenEndPosition.x, screenEndPosition.y, 0f), collectDuration);
            sequence.Insert(0f, t.TweenScale(own, moveDuration * 0.5f).From(Vector3.zero));
            sequence.Insert(0f, t.TweenLocalRotate(new Vector3(0f, 0f, turnAngle), moveDuration * 0.5f));
            sequence.Insert(moveDuration, t.TweenScale(0.8f, collectDuration));
            sequence.OnComplete(() =>
            {
                Arrived();
                if (MenuManager.Instance.GetPanel<MoneyHolderPanel>() is { IsAlive: true } counter) counter.BgFlash();
                flying.Destroy();
            });
        }
        else
        {
            Sequence sequence = Tween.Sequence().SetTarget(t);
            sequence.Append(t.TweenMove(scatter, moveDuration).SetRelative().SetEase(Ease.OutQuad));
            // Shrinking starts halfway through the scatter and ends at moveDuration +
            // collectDuration: with both at 1, it runs from 0.5 s to 2 s.
            sequence.Insert(moveDuration * 0.5f, t.TweenScale(Vector3.zero, moveDuration * 0.5f + collectDuration).SetEase(Ease.InQuart));
            sequence.OnComplete(() =>
            {
                Arrived();
                flying.Destroy();
            });
        }
    }

    private static void Arrived()
    {
        SoundManager.Play(SoundCue.CoinCount);
        GameManager.Instance.vibrationHandler?.Haptic(HapticTypes.LightImpact);
    }

    // Each icon's completion removes exactly that icon.
    private sealed class FlyingIcon
    {
        public FlyingIcon(GameObject icon) => this.icon = icon;

        public readonly GameObject icon;

        public void Destroy()
        {
            if (icon) EngineObject.Destroy(icon);
        }
    }
}
