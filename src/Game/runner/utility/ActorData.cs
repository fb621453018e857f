/// <summary>One actor row of the actors sheet.</summary>
[Serializable]
public class ActorData
{
    public string id = "";
    public int dailyIncome;
    public bool testBool;
    public float speed;
    public List<string> weapons = new();
}
