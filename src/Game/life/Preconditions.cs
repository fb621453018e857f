/// <summary>
/// Holds a list of feature items as an array that starts empty.
/// </summary>
public class Preconditions
{
    public PlayerFeatures[] PlayerFeatures = [];
}
