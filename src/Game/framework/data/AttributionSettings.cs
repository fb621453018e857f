/// <summary>The attribution account: its SDK key and the event tokens the game sends.</summary>
public class AttributionSettings
{
    public string sdkKey = "";
    public string interImpression = "";
    public string rwImpression = "";
    public string rwDoubleResource = "";
    public string rwUnavailable = "";
    public string rwKeepResources = "";
    public string rwGetRandomOffer = "";
    public string levelCompleted = "";
    public string rwSecondChance = "";
    public string lifeCompleted = "";
    public string diedAtDeadlyQuestion = "";
}
