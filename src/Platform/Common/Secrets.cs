namespace Velto.Platform;

/// <summary>Keeps account keys out of logs: only a short prefix and the length are ever shown.</summary>
public static class Secrets
{
    public static string Mask(string? value)
    {
        if (string.IsNullOrEmpty(value)) return "(empty)";
        int shown = Math.Min(4, value.Length / 4);
        return value[..shown] + new string('*', 6) + $" ({value.Length} chars)";
    }
}
