/// <summary>The pick-ups of the track: coin, heart and education, each a trigger the runner collects.</summary>
internal static class PickupTemplates
{
    public static readonly Template Coin = Make(Player.CoinTag, Props.Coin);
    public static readonly Template Heart = Make(Player.HeartTag, Props.Heart);
    public static readonly Template Education = Make(Player.EducationTag, Props.Education);

    private static Template Make(string tag, Func<Transform?, GameObject> art) => new(tag, root =>
    {
        root.tag = tag;
        GameObject visual = art(root.transform);
        visual.transform.localPosition = Vector3.zero;
        // Laid by a gate within sight, a pick-up grows in rather than appearing whole.
        visual.AddComponent<GrowIn>();
        BoxCollider box = root.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = new Vector3(0f, Props.PickupHeight, 0f);
        box.size = new Vector3(0.9f, 1f, 0.6f);
        // Their tweens are made with them, not when a gate lays them.
        root.AddComponent<Coin>().Prepare();
        root.AddComponent<Spin>().Prepare();
    });
}
