/// <summary>A named outfit and the object that shows it.</summary>
[Serializable]
internal class BodySuit
{
    public string suitName = "";
    public GameObject? suitParts;
}
