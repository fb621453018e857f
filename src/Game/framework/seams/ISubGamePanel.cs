/// <summary>The sub-game panel as a sub-game shows it: the level played and the title of its list.</summary>
public interface ISubGamePanel
{
    bool IsAlive { get; }

    /// <summary>"Level N" for the level's place in its list, beside the list's title.</summary>
    void Set(ContentText listTitle, int level);

    /// <summary>Hides the list's title, as the first press of a level does.</summary>
    void HideTitle();

    void Close();
}
