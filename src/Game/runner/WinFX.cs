/// <summary>The end platform of a level: its celebration, the grave stone shown at death, and its body.</summary>
public class WinFX : Component
{
    public const float FamilyScale = 1.3f;

    public GameObject? winFx;
    public GameObject? graveStone;
    public GameObject? platform;

    public override void Start()
    {
        winFx.IfAlive()?.SetActive(false);
        graveStone.IfAlive()?.SetActive(false);
        if (Player.current is not { IsAlive: true } runner || !runner || runner.childrenPerson.Count < 2) return;
        // A big family needs a bigger platform to stand on.
        platform.IfAlive()?.transform.localScale *= FamilyScale;
        if (GetComponent<BoxCollider>() is { IsAlive: true } box) box.size = new Vector3(1f, 1f, 0.75f);
    }

    public void PlayWinFX()
    {
        if (!winFx) return;
        winFx!.SetActive(false);
        winFx.SetActive(true);
    }

    public void OpenGraveStone()
    {
        graveStone.IfAlive()?.SetActive(true);
    }
}
