namespace Velto.Engine;

/// <summary>
/// Shakes the camera it sits on by a decaying offset along the view's right and up axes,
/// added after the camera brain has placed the camera. The wobble is a fixed blend of sine
/// waves, so shaking never draws from the game's random generator.
/// </summary>
public class CameraShake : Component
{
    private float strength;
    private float duration;
    private float elapsed;
    private float phase;
    private Vector3 applied;
    private Vector3 written;

    /// <summary>Wobbles per second.</summary>
    public float frequency { get; set; } = 18f;

    /// <summary>Shakes run on unscaled time, so a paused game does not freeze the camera off-centre.</summary>
    public bool ignoreTimeScale { get; set; } = true;

    public bool IsShaking => elapsed < duration;

    /// <summary>The offset added to the camera this frame (world space).</summary>
    public Vector3 Offset => applied;

    /// <summary>Starts a shake of up to <paramref name="strength"/> world units fading out over <paramref name="seconds"/>; a stronger shake replaces a weaker one.</summary>
    public void Shake(float strength, float seconds)
    {
        if (strength <= 0f || seconds <= 0f) return;
        if (IsShaking && Remaining() > strength) return;
        this.strength = strength;
        duration = seconds;
        elapsed = 0f;
    }

    /// <summary>Shakes the main camera, giving it a shake component if it has none.</summary>
    public static void ShakeMain(float strength, float seconds)
    {
        Camera? main = Camera.main;
        if (main is null) return;
        CameraShake shake = main.GetComponent<CameraShake>() ?? main.gameObject.AddComponent<CameraShake>();
        shake.Shake(strength, seconds);
    }

    public override void LateUpdate()
    {
        // With a brain on the camera the brain applies the shake once it has written the view.
        CameraBrain? brain = GetComponent<CameraBrain>();
        if (brain is null || !brain.isActiveAndEnabled) Apply();
    }

    public override void OnDisable()
    {
        RemoveApplied();
        duration = 0f;
    }

    internal void ApplyAfterBrain()
    {
        if (isActiveAndEnabled) Apply();
    }

    private void Apply()
    {
        float dt = ignoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
        // Take back last frame's offset unless someone has placed the camera anew since.
        RemoveApplied();
        if (!IsShaking) return;
        elapsed += dt;
        phase += dt * frequency * MathF.Tau;
        float amplitude = Remaining();
        var wobble = new Vector3(
            MathF.Sin(phase) * 0.7f + MathF.Sin(phase * 2.3f + 1.1f) * 0.3f,
            MathF.Sin(phase * 1.3f + 0.5f) * 0.7f + MathF.Sin(phase * 3.1f + 2.0f) * 0.3f,
            0f);
        applied = transform.rotation * (wobble * amplitude);
        written = transform.position + applied;
        transform.position = written;
    }

    private void RemoveApplied()
    {
        if (applied == Vector3.zero) return;
        if (transform.position == written) transform.position = written - applied;
        applied = Vector3.zero;
    }

    private float Remaining()
    {
        float left = 1f - Mathf.Clamp01(elapsed / duration);
        return strength * left * left;
    }
}
