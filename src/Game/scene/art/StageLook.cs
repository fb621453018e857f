/// <summary>
/// The surroundings of one age stage: its sky, the colours of the ground and the verge, and the
/// kind of places along the track (a garden and nursery, a school yard, a town, a city, a seaside park).
/// </summary>
internal sealed record StageLook(
    AgeEnum stage,
    Color zenith,
    Color horizon,
    Color glow,
    Color ground,
    Color verge,
    Color hill,
    Color hillFar)
{
    private static readonly StageLook[] looks =
    [
        new(AgeEnum.Baby, Color.Html("#7EC3F2"), Color.Html("#F3E9F4"), Color.Html("#FFE3EE"), Color.Html("#8FD46A"), Color.Html("#A5E07C"), Color.Html("#79C25A"), Color.Html("#A9CFA0")),
        new(AgeEnum.Kid, Color.Html("#5EB3F2"), Color.Html("#E2F1FA"), Color.Html("#FFF4D6"), Color.Html("#86CC5E"), Color.Html("#9BD86F"), Color.Html("#6FB653"), Color.Html("#9CC7A4")),
        new(AgeEnum.Teen, Color.Html("#4C9EEB"), Color.Html("#DCECF7"), Color.Html("#FFF0DA"), Color.Html("#7CBF5A"), Color.Html("#93CF6B"), Color.Html("#68A955"), Color.Html("#97B9B0")),
        new(AgeEnum.Adult, Color.Html("#5C93D6"), Color.Html("#E3E8EE"), Color.Html("#FFE9CF"), Color.Html("#9AA6A8"), Color.Html("#B8C2C0"), Color.Html("#8A9AA3"), Color.Html("#B5BFC9")),
        new(AgeEnum.Old, Color.Html("#6D79C9"), Color.Html("#FBE2CC"), Color.Html("#FFC89A"), Color.Html("#E9D7A8"), Color.Html("#9CCB6E"), Color.Html("#8FBF72"), Color.Html("#C8B5C0")),
    ];

    /// <summary>The look of a stage; a stage without a model gets the baby's.</summary>
    public static StageLook For(AgeEnum age) => age switch
    {
        AgeEnum.Kid => looks[1],
        AgeEnum.Teen => looks[2],
        AgeEnum.Adult => looks[3],
        AgeEnum.Old => looks[4],
        _ => looks[0],
    };

    /// <summary>A sky of this stage's colours with a few soft clouds laid out from the stage's number.</summary>
    public Sky Sky()
    {
        var sky = new Sky { zenith = zenith, horizon = horizon, glow = glow, ground = ground, fogStart = 26f, fogEnd = 135f };
        int seed = (int)stage * 97 + 13;
        for (int i = 0; i < 11; i++)
        {
            int h = (seed + i * 7919) * 2654435 & 0x7FFFFFFF;
            float azimuth = i * 360f / 11f + h % 20;
            float elevation = 7f + (h >> 5) % 18;
            float width = 9f + (h >> 9) % 9;
            sky.clouds.Add(new SkyCloud(azimuth, elevation, width, width * 0.3f));
            // A second puff on the shoulder of each cloud makes it lumpy rather than an oval.
            sky.clouds.Add(new SkyCloud(azimuth + width * 0.55f, elevation + width * 0.12f, width * 0.6f, width * 0.28f));
        }
        return sky;
    }
}
