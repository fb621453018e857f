/// <summary>How the character is keeping; an illness carried into old age makes a deadly question likelier.</summary>
public enum HealthEnum
{
    Well = 0,
    Ill = 1,
    Injured = 2,
    Recovering = 3,
}
