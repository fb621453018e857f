/// <summary>
/// Holds a group of feature items as one array, empty rather than null until assigned.
/// </summary>
internal class Preconditions
{
    public PlayerFeatures[] PlayerFeatures = [];
}
