/// <summary>
/// Dresses the runner's own model by the character as it is now: a hair dye or a new job shows
/// at once. Other models (a partner, the children, the menu's figures) keep their own look. The
/// model is built again only when the hair colour or the job changes.
/// </summary>
internal sealed class PersonDresser : Component
{
    internal int personIndex;
    internal PlayerFeatures template = new();
    internal AgeEnum stage;
    private HairColorEnum hair;
    private ProfessionEnum job;

    public override void OnEnable()
    {
        hair = template.hairColor;
        job = template.profession;
    }

    public override void LateUpdate()
    {
        if (Player.current is not { IsAlive: true } runner || !ReferenceEquals(runner.currentCharacter, gameObject)) return;
        PlayerFeatures now = runner.playerFeatures;
        if (now.hairColor == hair && now.profession == job) return;
        hair = now.hairColor;
        job = now.profession;
        Redress();
    }

    private void Redress()
    {
        var features = new PlayerFeatures
        {
            gender = template.gender,
            skinColor = template.skinColor,
            hairColor = hair == HairColorEnum.Empty ? template.hairColor : hair,
            profession = job,
        };
        // The old parts leave this frame under other names, so the animator finds only the new ones.
        var old = new List<Transform>();
        foreach (Transform child in transform) old.Add(child);
        foreach (Transform child in old)
        {
            child.gameObject.name += "~";
            child.gameObject.SetActive(false);
            Destroy(child.gameObject);
        }
        PeopleModels.BuildParts(gameObject, personIndex, features, stage);
        if (GetComponent<Animator>() is { IsAlive: true } animator) animator.Rebind();
    }
}
