using System.Collections;

namespace Velto.Game.Tests.support;

/// <summary>Runs a routine on its own object and tells when it has ended.</summary>
public sealed class RoutineProbe : Component
{
    public bool done { get; set; }

    public static RoutineProbe Run(IEnumerator routine)
    {
        var probe = new GameObject("probe").AddComponent<RoutineProbe>();
        probe.StartCoroutine(probe.Wrap(routine));
        return probe;
    }

    private IEnumerator Wrap(IEnumerator inner)
    {
        yield return inner;
        done = true;
    }
}
