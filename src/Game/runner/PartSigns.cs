/// <summary>A question and the texts of its signs, as authored with a piece.</summary>
[Serializable]
internal class PartSigns
{
    public string question = "";
    public List<string> signs = new();
}
