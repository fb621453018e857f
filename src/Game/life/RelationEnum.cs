/// <summary>Partner state: only <see cref="Couple"/> has a partner walking beside the character.</summary>
public enum RelationEnum
{
    Empty = 0,
    Single = 1,
    Couple = 2,
    Divorced = 3,
}
