namespace Velto.Desktop.Bench;

/// <summary>Turns its object a little every frame, so the benchmark pays for moving parts too.</summary>
public sealed class Spinner : Component
{
    public float degreesPerSecond { get; set; } = 90f;

    public override void Update() => transform.Rotate(0f, degreesPerSecond * Time.deltaTime, 0f);
}
