/// <summary>
/// Gender cells give these by exact name or number, so keep both stable.
/// </summary>
public enum GenderEnum
{
    Empty = 0,
    Female = 1,
    Male = 2,
    Gay = 3,
    Lesbian = 4,
    Bisexual = 5,
}
