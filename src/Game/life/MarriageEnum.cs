/// <summary>Whether the couple are married; a marriage ends with the couple, by divorce or a partner's death.</summary>
public enum MarriageEnum
{
    None = 0,
    Married = 1,
}
