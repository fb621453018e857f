/// <summary>
/// The character's coin, heart and education change only through <see cref="Set"/>, which tells
/// every listener (the HUD, the main menu) once per change.
/// </summary>
internal static class CharacterResources
{
    private static readonly WorldLocal<Action<PlayerFeatures>> changed = new();

    /// <summary>Raised after a character's resources changed, with that character.</summary>
    public static event Action<PlayerFeatures>? Changed
    {
        add => changed.Value += value;
        remove => changed.Value -= value;
    }

    public static void Set(PlayerFeatures character, int coin, int heart, int education)
    {
        character.coin = coin;
        character.heart = heart;
        character.education = education;
        changed.Value?.Invoke(character);
    }

    public static void Add(PlayerFeatures character, int coin, int heart, int education) =>
        Set(character, character.coin + coin, character.heart + heart, character.education + education);
}
