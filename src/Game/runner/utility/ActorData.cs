/// <summary>One actor row of the actors sheet.</summary>
[Serializable]
internal class ActorData
{
    public string id = "";
    public int dailyIncome;
    public bool testBool;
    public float speed;
    public List<string> weapons = new();
}
