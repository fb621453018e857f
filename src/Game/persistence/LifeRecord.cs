/// <summary>
/// One life as the family album keeps it. Stages, job and partner are kept by their names
/// ("Teen", "Doctor", "Couple"), so the recap reads in whichever language is shown later.
/// </summary>
[Serializable]
public class LifeRecord
{
    public const string OldAge = "oldAge";
    public const string Death = "death";

    public string name = "";
    public List<string> ages = new();
    public string profession = "";
    public string relation = "";
    public int children;
    public List<LifeMoment> moments = new();

    /// <summary>How far the career went, the home, the car and health at the end, by their names; empty for none.</summary>
    public string marriage = "";
    public string career = "";
    public string home = "";
    public string car = "";
    public string health = "";
    public int grandchildren;

    /// <summary><see cref="OldAge"/>, <see cref="Death"/>, or empty while the life goes on.</summary>
    public string ending = "";

    /// <summary>How a deadly answer put it, the name already in place.</summary>
    public string deathSentence = "";

    /// <summary>The same in Chinese; empty when it had none.</summary>
    public string deathSentenceChinese = "";
}
