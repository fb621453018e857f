using Zolvi.Data;

/// <summary>
/// Turns the remote configuration into the three values the game reads during play: the level
/// list to play, tap-and-hold on or off, and the keep-resources offer after a natural death.
/// Read once at start-up; a fetch that ends later reaches the game at the next start.
/// </summary>
public class RemoteManager : Singleton<RemoteManager>, IManager, IRemoteValues, IRemoteLifeValues
{
    public const int DefaultLevelListIndex = 5;

    public bool use;
    public int remote_levelList_index = DefaultLevelListIndex;
    public int remote_tapNhold_on_off;
    public int remote_additional_offer_panel;
    public List<LevelList> levelLists = new();

    public void Init()
    {
        if (use)
        {
            remote_tapNhold_on_off = GetRemoteInt(AnalyticManager.TapNHoldKey, remote_tapNhold_on_off);
            remote_levelList_index = GetRemoteInt(AnalyticManager.LevelListIndexKey, remote_levelList_index);
            remote_additional_offer_panel = GetRemoteInt(AnalyticManager.AdditionalOfferPanelKey, remote_additional_offer_panel);
        }
        SetStatus(Status.ready);
    }

    /// <summary>
    /// The level list the remote index names. An index the lists do not have, or a list that cannot be
    /// played, falls back to the default list (or the first playable one), so a bad remote value cannot stop the game.
    /// </summary>
    public LevelList? RemoteLevelList()
    {
        int count = levelLists.Count;
        int index = remote_levelList_index;
        if (index >= 0 && index < count && levelLists[index].all.Count > 0) return levelLists[index];
        int fallback = Playable(DefaultLevelListIndex) ? DefaultLevelListIndex : FirstPlayable();
        if (fallback < 0)
        {
            Debug.LogError("Remote values: there are no level lists to play");
            return null;
        }
        string why = index >= 0 && index < count ? "names a list that cannot be played" : $"is outside the {count} level lists";
        Debug.LogWarning($"Remote values: levelList_index {index} {why}; playing list {fallback} instead");
        return levelLists[fallback];
    }

    private bool Playable(int index) => index >= 0 && index < levelLists.Count && levelLists[index].all.Count > 0;

    private int FirstPlayable()
    {
        for (int i = 0; i < levelLists.Count; i++)
            if (levelLists[i].all.Count > 0) return i;
        return -1;
    }

    int IRemoteLifeValues.remote_tapNhold_on_off => remote_tapNhold_on_off;

    int IRemoteLifeValues.remote_additional_offer_panel => remote_additional_offer_panel;

    LevelList IRemoteLifeValues.RemoteLevelList() => RemoteLevelList()!;

    /// <summary>The remote value; without an analytics manager the value stays as it was.</summary>
    public int GetRemoteInt(string _key) => GetRemoteInt(_key, 0);

    private int GetRemoteInt(string key, int keep) => AnalyticManager.Exists ? AnalyticManager.Instance.GetIntValue(key) : keep;
}
