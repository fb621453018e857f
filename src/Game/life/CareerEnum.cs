/// <summary>How far the character has come in its profession; each level pays a salary at a level's end.</summary>
public enum CareerEnum
{
    None = 0,
    Junior = 1,
    Senior = 2,
    Head = 3,
}
