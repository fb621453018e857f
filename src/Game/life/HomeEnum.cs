/// <summary>Where the character lives: with the family it was born into, in a rented home, or in one it owns.</summary>
public enum HomeEnum
{
    None = 0,
    Renting = 1,
    Owner = 2,
}
