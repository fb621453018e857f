namespace Velto.Engine;

/// <summary>
/// The one way to ask whether an engine object may be used: a destroyed object is no object.
/// <c>x.IfAlive()?.Open()</c> and <c>x is { IsAlive: true }</c> in place of <c>x?.Open()</c> and
/// <c>x is not null</c>, which a destroyed object passes.
/// </summary>
public static class Liveness
{
    /// <summary>The object while it lives; null when it is missing or destroyed.</summary>
    public static T? IfAlive<T>(this T? obj) where T : EngineObject => obj is not null && obj.IsAlive ? obj : null;
}
