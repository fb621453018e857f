namespace Zolvi.Data;

/// <summary>One ad or attribution network of the studio's set-up.</summary>
[Serializable]
public class MediationNetwork
{
    public bool use;
    public string key = "";

    public MediationNetwork()
    {
    }

    public MediationNetwork(string _key)
    {
        key = _key;
        use = false;
    }
}
