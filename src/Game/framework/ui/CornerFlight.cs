/// <summary>
/// The flight every collected item makes: out to a scattered spot, then into a corner of the
/// screen. The corner is given as a viewport point (0..1 across and up) at a depth in front of
/// the camera, which is how the counters it stands for are placed.
/// </summary>
internal static class CornerFlight
{
    public static Vector3 Corner(float x, float y, float depth) => new(x, y, depth);

    /// <summary>Where the corner is in the world this frame, or <paramref name="unseen"/> with no camera.</summary>
    public static Vector3 InWorld(Vector3 corner, Vector3 unseen) =>
        Camera.main is { IsAlive: true } camera ? camera.ViewportToWorldPoint(corner) : unseen;

    /// <summary>Out by <paramref name="scatter"/> and then on to <paramref name="corner"/>; the caller adds flourishes.</summary>
    public static Sequence Fly(Transform t, Vector3 scatter, float outDuration, Vector3 corner, float inDuration)
    {
        Sequence flight = Tween.Sequence().SetTarget(t);
        flight.Append(t.TweenMove(scatter, outDuration).SetRelative().SetEase(Ease.OutQuad));
        flight.Append(t.TweenMove(corner, inDuration).SetEase(Ease.InQuad));
        return flight;
    }
}
