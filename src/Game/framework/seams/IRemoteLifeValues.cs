using Zolvi.Data;

/// <summary>The remote values the life game and its panels read during play.</summary>
internal interface IRemoteLifeValues
{
    /// <summary>1 switches the tap-and-hold freeze on; any other value leaves it off.</summary>
    int remote_tapNhold_on_off { get; }

    /// <summary>1 offers keeping the resources after a natural death.</summary>
    int remote_additional_offer_panel { get; }

    /// <summary>The level list the life game plays.</summary>
    LevelList RemoteLevelList();
}
