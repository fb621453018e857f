/// <summary>
/// Partner state: only <see cref="Couple"/> has a partner walking beside the character (married or
/// not, see <see cref="MarriageEnum"/>); <see cref="Widowed"/> is what a partner's death leaves.
/// </summary>
public enum RelationEnum
{
    Empty = 0,
    Single = 1,
    Couple = 2,
    Divorced = 3,
    Widowed = 4,
}
