namespace Velto.Engine;

/// <summary>
/// A body: colliders on it and below it take part in contacts. A non-kinematic body also moves
/// by its velocity and, if asked, falls with gravity.
/// </summary>
public sealed class Rigidbody : Component
{
    public static Vector3 gravity { get; set; } = new(0f, -9.81f, 0f);

    public bool isKinematic { get; set; } = true;
    public bool useGravity { get; set; }
    public Vector3 velocity { get; set; }
    public float drag { get; set; }
    public float mass { get; set; } = 1f;

    /// <summary>
    /// The longest move in one frame whose path is still tested for trigger volumes; a longer one
    /// is a jump (a teleport) and only its end counts.
    /// </summary>
    public float sweepLimit { get; set; } = 10f;

    public void AddForce(Vector3 force) => velocity += force / MathF.Max(mass, 1E-4f) * Time.deltaTime;

    public void MovePosition(Vector3 p) => transform.position = p;

    public override void Update()
    {
        if (isKinematic) return;
        float dt = Time.deltaTime;
        Vector3 v = velocity;
        if (useGravity) v += gravity * dt;
        if (drag > 0f) v *= MathF.Max(0f, 1f - drag * dt);
        velocity = v;
        transform.position += v * dt;
    }
}
