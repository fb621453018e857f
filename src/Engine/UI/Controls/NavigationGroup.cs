namespace Velto.Engine;

/// <summary>
/// Marks a panel whose controls the keyboard and a game controller reach: the event system moves
/// its focus over the panel's controls and presses them, and this says which control is the
/// panel's main action (Enter) and which its way back (Escape). The top-most open panel with a
/// group takes the keys; a group inside another one owns the controls under it.
/// </summary>
public sealed class NavigationGroup : Component
{
    /// <summary>Candidates for the main action; the first one live and interactable is used.</summary>
    public List<Selectable> mainActions { get; } = new(2);

    /// <summary>Candidates for the way back; the first one live and interactable is used.</summary>
    public List<Selectable> backActions { get; } = new(2);

    public Selectable? mainAction => FirstLive(mainActions);
    public Selectable? backAction => FirstLive(backActions);

    /// <summary>Declares the main actions and the ways back, in order of preference.</summary>
    public NavigationGroup Actions(Selectable?[] main, params Selectable?[] back)
    {
        mainActions.Clear();
        backActions.Clear();
        foreach (Selectable? s in main)
            if (s is not null) mainActions.Add(s);
        foreach (Selectable? s in back)
            if (s is not null) backActions.Add(s);
        return this;
    }

    private static Selectable? FirstLive(List<Selectable> list)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i] && list[i].gameObject.activeInHierarchy && list[i].IsInteractable()) return list[i];
        return null;
    }
}
