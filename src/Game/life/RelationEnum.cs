/// <summary>
/// Partner state: <see cref="Couple"/> and <see cref="Married"/> have a partner walking beside the
/// character; <see cref="Widowed"/> is what a partner's death leaves.
/// </summary>
public enum RelationEnum
{
    Empty = 0,
    Single = 1,
    Couple = 2,
    Divorced = 3,
    Married = 4,
    Widowed = 5,
}
