/// <summary>
/// What a won level pays of each resource: a roll of 2 to 10 each, paid at once, and when the
/// multiply ad pays, four times that again, so five times in all.
/// </summary>
internal readonly record struct LevelPayout(int Coin, int Heart, int Education)
{
    public const int Least = 2;
    public const int Most = 10;

    /// <summary>How many times the roll the player ends with after the multiply ad.</summary>
    public const int AdMultiple = 5;

    /// <summary>
    /// Rolls the payout with a draw of an integer from a lower bound up to an upper bound left out,
    /// heart first, then coin, then education.
    /// </summary>
    public static LevelPayout Roll(Func<int, int, int> draw)
    {
        int heart = draw(Least, Most + 1);
        int coin = draw(Least, Most + 1);
        int education = draw(Least, Most + 1);
        return new LevelPayout(coin, heart, education);
    }

    /// <summary>What the multiply ad adds on top of the payout already paid.</summary>
    public LevelPayout AdExtra => new(Coin * (AdMultiple - 1), Heart * (AdMultiple - 1), Education * (AdMultiple - 1));
}
