/*
 * Checks transform and quaternion arithmetic against values worked out by hand: parenting, Euler
 * conversion and look rotation.
 */
namespace Velto.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Rotations leave small float errors, so vectors are compared by distance and not for
    /// equality.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True((expected - actual).magnitude < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Children_follow_their_parent_and_keep_their_world_place_when_reparented()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.rotation = Quaternion.Euler(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);
        var child = new GameObject("c").transform;
        child.SetParent(parent, false);
        // Scaled by 2 this is (0, 0, 2), turned it is (2, 0, 0), and with the parent's place added
        // it is (12, 0, 0).
        child.localPosition = new Vector3(0, 0, 1);

        // Turning right by 90 degrees sends local forward to world right.
        Near(new Vector3(12, 0, 0), child.position);
        Near(Vector3.right, child.forward);

        // Keeping the world place means rewriting the local values, so the child takes over the
        // parent's scale of 2.
        child.SetParent(null, true);
        Near(new Vector3(12, 0, 0), child.position);
        Near(new Vector3(2, 2, 2), child.localScale);
    }

    [Theory]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, 45f, 0f)]
    [InlineData(0f, 0f, 60f)]
    [InlineData(20f, 130f, 250f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        Quaternion q = Quaternion.Euler(x, y, z);
        Quaternion back = Quaternion.Euler(q.eulerAngles);
        // Different angle triples can describe one rotation, so the rotations are compared, not
        // the angles.
        Assert.True(Quaternion.Angle(q, back) < 0.01f);
    }

    [Fact]
    public void Look_rotation_points_forward_along_the_direction()
    {
        Quaternion q = Quaternion.LookRotation(new Vector3(1, 0, 1));
        Near(new Vector3(1, 0, 1).normalized, q * Vector3.forward);
        // The direction is level, so up stays unchanged.
        Near(Vector3.up, q * Vector3.up);
    }
}
