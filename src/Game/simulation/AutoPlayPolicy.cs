/// <summary>How the automatic player chooses a lane at a gate.</summary>
public enum AutoPlayPolicy
{
    /// <summary>Any open lane.</summary>
    Random = 0,

    /// <summary>An open lane whose answer does not kill.</summary>
    Cautious = 1,

    /// <summary>The open lane that brings the most coin, keeping away from deadly answers.</summary>
    Greedy = 2,

    /// <summary>An open lane whose answer kills, when there is one.</summary>
    Reckless = 3,
}
