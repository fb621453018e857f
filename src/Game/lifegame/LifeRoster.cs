using System.Globalization;

/// <summary>The line-up of people a life is chosen from, and the saved character it resumes.</summary>
public sealed class LifeRoster
{
    private readonly VeltoGame game;

    public LifeRoster(VeltoGame game)
    {
        this.game = game;
    }

    /// <summary>Writes the first save string of the roster person at a slot: a baby named Tessaly.</summary>
    public void ChoosePerson(int index)
    {
        Person person = game.PersonPool.People[index];
        PlayerFeatures f = person.Features;
        // The roster's person stays as authored; only the new save carries the start resources.
        (int coin, int heart, int education) = (game.startCoin, game.startHeart, game.startEducation);
        EndGamePanel? end = MenuManager.Instance.GetPanel<EndGamePanel>();
        if (end is { IsAlive: true, keepResources: true })
        {
            (coin, heart, education) = (end.savedCoin, end.savedHeart, end.savedEducation);
            end.keepResources = false;
        }
        var first = new PlayerFeatures
        {
            age = AgeEnum.Baby, gender = f.gender, skinColor = f.skinColor, hairColor = f.hairColor, profession = f.profession,
            relation = f.relation, childState = f.childState, coin = coin, heart = heart, education = education,
        };
        DataManager.Instance.SetCurrentPlayer(SaveString.Write(person.personIndex, VeltoGame.FirstName, first, -1, [], []));
    }

    /// <summary>
    /// Whether the save holds the baby the menu wrote for a person who never started running: the
    /// game shows the menu again rather than running under a name nobody chose.
    /// </summary>
    public static bool IsUnstarted(string saved) =>
        DataManager.Instance.GetSubGameLevel() == 1
        && SaveString.TryRead(saved, out CharacterSave save, out _)
        && save.name == VeltoGame.FirstName
        && save.features.age == AgeEnum.Baby;

    // A damaged save string is kept in the log and the life starts over from the menu.
    public bool CanResume(string saved)
    {
        if (RosterRules.IsReadable(saved, game.PersonPool, out string reason)) return true;
        Debug.LogWarning($"The saved character cannot be read ({reason}); a new life starts from the menu. The saved text was: \"{saved}\"");
        DataManager.Instance.SetCurrentPlayer("");
        return false;
    }

    public int CheckedLastPlayerIndex()
    {
        DataManager data = DataManager.Instance;
        int last = data.GetLastPlayerIndex();
        if (last >= 0 && last < game.PersonPool.People.Length) return last;
        if (last == game.PersonPool.People.Length)
        {
            // The whole roster has lived (the game closed before the end panel started it over).
            data.SetLastPlayerIndex(0);
            data.SetMenuPeopleNames("");
            return 0;
        }
        Debug.LogWarning($"The last player index {last.ToString(CultureInfo.InvariantCulture)} is outside the roster of {game.PersonPool.People.Length.ToString(CultureInfo.InvariantCulture)}; starting again from the first person");
        data.SetLastPlayerIndex(0);
        return 0;
    }
}
