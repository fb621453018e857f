/// <summary>Age stage; <see cref="Baby"/> to <see cref="Old"/> is the growth order.</summary>
public enum AgeEnum
{
    Empty = 0,
    Baby = 1,
    Kid = 2,
    Teen = 3,
    Adult = 4,
    Old = 5,
    // As an effect it marks the character as dying; it is never stored as the age.
    Dead = 6,
}
