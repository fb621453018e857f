using System.Globalization;

/// <summary>
/// The texts of the small whole numbers the HUD shows over and over (counters, costs, the
/// changes an answer makes), made once, so showing a number at a gate builds no string.
/// </summary>
internal static class NumberTexts
{
    public const int Largest = 999;

    private static readonly string?[] plain = new string?[2 * Largest + 1];
    private static readonly string?[] signed = new string?[2 * Largest + 1];
    private static readonly string?[] atLeast = new string?[Largest + 1];

    /// <summary>The number as the HUD writes it: "7", "-3".</summary>
    public static string Of(int value)
    {
        if (value is < -Largest or > Largest) return value.ToString(CultureInfo.InvariantCulture);
        return plain[value + Largest] ??= value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A change with its sign: "+2", "-3", "0".</summary>
    public static string Signed(int value)
    {
        if (value is < -Largest or > Largest) return Sign(value);
        return signed[value + Largest] ??= Sign(value);
    }

    /// <summary>A need on its badge: "72+", at least that much.</summary>
    public static string AtLeast(int value)
    {
        if (value is < 0 or > Largest) return value.ToString(CultureInfo.InvariantCulture) + "+";
        return atLeast[value] ??= value.ToString(CultureInfo.InvariantCulture) + "+";
    }

    private static string Sign(int value) => value > 0 ? "+" + value.ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);
}
