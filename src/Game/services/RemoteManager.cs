using Zolvi.Data;

/// <summary>
/// Turns the remote configuration into the three values the game reads during play: the level
/// list to play, tap-and-hold on or off, and the keep-resources offer after a natural death.
/// Read once at start-up; a fetch that ends later reaches the game at the next start.
/// </summary>
internal class RemoteManager : Singleton<RemoteManager>, IManager, IRemoteValues, IRemoteLifeValues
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
            remote_tapNhold_on_off = CheckedInt(AnalyticManager.TapNHoldKey, remote_tapNhold_on_off, int.MinValue, int.MaxValue);
            int lists = levelLists.Count > 0 ? levelLists.Count - 1 : int.MaxValue;
            remote_levelList_index = CheckedInt(AnalyticManager.LevelListIndexKey, remote_levelList_index, 0, lists);
            remote_additional_offer_panel = CheckedInt(AnalyticManager.AdditionalOfferPanelKey, remote_additional_offer_panel, int.MinValue, int.MaxValue);
        }
        SetStatus(Status.ready);
    }

    // A value the game cannot use (not a whole number, or out of range) keeps the default, with a warning.
    private int CheckedInt(string key, int keep, int min, int max)
    {
        string text = AnalyticManager.Instance.GetStringValue(key).Trim();
        if (text.Length == 0) return keep;
        if (int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int value)
            && value >= min && value <= max)
        {
            Log(key + " -> " + value.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return value;
        }
        string wanted = min == int.MinValue ? "a whole number" : max == int.MaxValue ? $"a whole number from {min} up" : $"a whole number from {min} to {max}";
        Debug.LogWarning($"Remote values: {key} '{Shorten(text)}' is not {wanted}; keeping {keep}");
        return keep;
    }

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "...";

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

    /// <summary>The remote value of a key, as the analytics manager holds it.</summary>
    public static int GetRemoteInt(string _key) => AnalyticManager.Instance.GetIntValue(_key);
}
