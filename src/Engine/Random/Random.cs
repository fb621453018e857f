/*
 * Forwards each call to the generator of World.Current, looked up anew every time, so no state is
 * held here. Reseeding or drawing shifts the sequence for other users of the same world's
 * generator.
 */
namespace Velto.Engine;

/// <summary>The current world's random generator.</summary>
public static class Random
{
    public static void InitState(int seed) => World.Current.Random.InitState(seed);
    public static float value => World.Current.Random.value;
    public static int Range(int minInclusive, int maxExclusive) => World.Current.Random.Range(minInclusive, maxExclusive);
    public static float Range(float minInclusive, float maxInclusive) => World.Current.Random.Range(minInclusive, maxInclusive);
    public static Vector3 insideUnitSphere => World.Current.Random.insideUnitSphere;
    public static Vector2 insideUnitCircle => World.Current.Random.insideUnitCircle;
    public static Vector3 onUnitSphere => World.Current.Random.onUnitSphere;
}
