/// <summary>Whether the character owns a car.</summary>
public enum CarEnum
{
    None = 0,
    Owned = 1,
}
