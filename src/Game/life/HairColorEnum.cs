/// <summary>
/// HairColor cells give these by exact name or number, so keep both stable.
/// </summary>
public enum HairColorEnum
{
    Empty = 0,
    Black = 1,
    Brown = 2,
    Yellow = 3,
    Pink = 4,
    Blue = 5,
}
