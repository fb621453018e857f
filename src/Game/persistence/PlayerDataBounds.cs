using System.Globalization;

/// <summary>
/// The range of each number in the player record that the game itself can produce. A saved value
/// outside it (edited by hand, or damaged) is brought back to its nearest bound with a warning;
/// the rest of the record is kept as it is.
/// </summary>
internal static class PlayerDataBounds
{
    /// <summary>Counters of starts, attempts and lives: far beyond any real play, still clear of wrapping.</summary>
    public const int MaxCount = 1_000_000_000;

    /// <summary>Levels played in a row: years of play, and still a short label.</summary>
    public const int MaxLevel = 99_999;

    /// <summary>Brings every number into its range; returns one line per value changed.</summary>
    public static List<string> Clamp(PlayerData data)
    {
        var changed = new List<string>();
        data.openCount = Bound(changed, "openCount", data.openCount, 0, MaxCount);
        data.attemptCount = Bound(changed, "attemptCount", data.attemptCount, 0, MaxCount);
        data.ringPassCount = Bound(changed, "ringPassCount", data.ringPassCount, 0, MaxCount);
        data.smashedRingCount = Bound(changed, "smashedRingCount", data.smashedRingCount, 0, MaxCount);
        data.highScore = Bound(changed, "highScore", data.highScore, 0, MaxCount);
        data.gameOverCount = Bound(changed, "gameOverCount", data.gameOverCount, 0, MaxCount);
        data.gold = Bound(changed, "gold", data.gold, 0, MaxCount);
        data.level = Bound(changed, "level", data.level, 1, MaxLevel);
        data.lastPlayerIndex = Bound(changed, "lastPlayerIndex", data.lastPlayerIndex, 0, MaxLevel);
        data.lifeCount = Bound(changed, "lifeCount", data.lifeCount, 0, MaxCount);
        // 0 is the packaged default's "not started yet"; the game manager turns it into 1.
        data.subgameLevelIndex = Bound(changed, "subgameLevelIndex", data.subgameLevelIndex, 0, MaxLevel);
        return changed;
    }

    /// <summary>One more of a counter, held at its bound rather than wrapping to a negative number.</summary>
    public static int Increment(int count) => count >= MaxCount ? MaxCount : Math.Max(count, 0) + 1;

    private static int Bound(List<string> changed, string name, int value, int min, int max)
    {
        if (value >= min && value <= max) return value;
        int kept = value < min ? min : max;
        changed.Add(string.Format(CultureInfo.InvariantCulture, "{0} {1} is outside {2}..{3}; using {4}", name, value, min, max, kept));
        return kept;
    }
}
