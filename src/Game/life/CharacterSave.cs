/// <summary>The fields of one save string, read and checked but not yet tied to the roster.</summary>
internal sealed class CharacterSave
{
    public int personIndex;
    public string name = "";
    public PlayerFeatures features = new();
    public int companionIndex = -1;

    /// <summary>The number of children the string names, read or not.</summary>
    public int childCount;
    public List<int> childIndices = new();
    public List<AgeEnum> childAges = new();

    /// <summary>Gates each child has lived at its present stage.</summary>
    public List<int> childGates = new();
}
