using System.Globalization;

namespace Velto.Platform;

/// <summary>One remote value, readable as text, as a whole number and as a double.</summary>
public readonly struct ConfigValue
{
    public ConfigValue(string text, ValueSource source)
    {
        StringValue = text ?? "";
        Source = source;
    }

    public string StringValue { get; }

    public ValueSource Source { get; }

    /// <summary>The text as a 64-bit integer; text that is not a number reads as 0.</summary>
    public long LongValue
    {
        get
        {
            if (long.TryParse(StringValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out long v)) return v;
            return double.TryParse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) && d is > long.MinValue and < long.MaxValue ? (long)d : 0L;
        }
    }

    public double DoubleValue =>
        double.TryParse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) ? d : 0d;

    public bool BooleanValue => StringValue is "true" or "True" or "1";

    public override string ToString() => StringValue;
}

public enum ValueSource
{
    StaticValue = 0,
    DefaultValue = 1,
    RemoteValue = 2,
}
