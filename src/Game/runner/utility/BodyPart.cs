/// <summary>One changeable part of a dressed-up figure: its variants, the buttons that step through them and the label.</summary>
[Serializable]
internal class BodyPart
{
    public string bodyName = "";
    public GameObject[] bodyParts = [];
    public Button? nextBodyPart;
    public Button? previosBodyPart;
    public Text? bodyNameDisplay;
    public int currentIndex;
    public bool visibleInSuit;
}
