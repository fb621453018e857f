/// <summary>A small puff of dust at the runner's feet each time it changes lane.</summary>
internal sealed class LaneDust : Component
{
    private Player runner = null!;
    private GameObject puff = null!;
    private float lastX = float.NaN;
    private float quiet;

    public static void Add(Player runner)
    {
        var go = new GameObject("LaneDust");
        go.transform.SetParent(runner.transform, false);
        go.transform.localPosition = new Vector3(0f, 0.08f, -0.1f);
        var puff = new GameObject("Puff");
        puff.transform.SetParent(go.transform, false);
        ParticleBurst burst = puff.AddComponent<ParticleBurst>();
        burst.count = 14;
        burst.color = Color.Html("#E9DCC3");
        burst.secondColor = Color.Html("#FFFFFF");
        burst.speed = 1.6f;
        burst.lifetime = 0.45f;
        burst.size = 0.09f;
        burst.gravity = 0.6f;
        burst.drag = 2.5f;
        burst.spreadAngle = 80f;
        puff.SetActive(false);
        LaneDust dust = go.AddComponent<LaneDust>();
        dust.runner = runner;
        dust.puff = puff;
    }

    // A lane change is a quick sideways step; the switch from one piece's lane to the next is none.
    public override void LateUpdate()
    {
        float x = runner.transform.position.x, dt = Time.deltaTime;
        bool stepping = !float.IsNaN(lastX) && dt > 0f && MathF.Abs(x - lastX) / dt > 3f;
        lastX = x;
        quiet -= dt;
        if (!stepping || quiet > 0f) return;
        quiet = 0.35f;
        // The burst plays each time it is enabled.
        puff.SetActive(false);
        puff.SetActive(true);
    }
}
