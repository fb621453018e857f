/*
 * Keeps pools in the order added; lookup scans for an exact, case-sensitive poolID and gives null
 * without a match.
 */
namespace Zolvi.Data;

/// <summary>All reward pools.</summary>
public class RewardPools
{
    public List<RewardPool> rewardPools = new();

    public RewardPool? GetPoolByID(string _id)
    {
        for (int i = 0; i < rewardPools.Count; i++)
            if (string.Equals(rewardPools[i].poolID, _id, StringComparison.Ordinal)) return rewardPools[i];
        return null;
    }
}
