/// <summary>
/// Saved by member name, so renaming a member breaks existing saves.
/// </summary>
public enum SkinColorEnum
{
    Empty = 0,
    White = 1,
    Black = 2,
    Asian = 3,
}
