namespace Velto.Engine;

/// <summary>
/// Sits on the real camera and, after everything else has moved, puts it where the chosen
/// virtual camera wants it, blending from the previous view when the choice changes.
/// </summary>
public class CameraBrain : Component
{
    private VirtualCamera? active;
    private VirtualCamera? blendSource;
    private CameraState blendFrom;
    private CameraState output;
    private bool hasOutput;
    private float blendElapsed;
    private float blendDuration;

    /// <summary>Seconds a change of camera takes; 0 cuts.</summary>
    public float defaultBlend { get; set; } = 1f;

    public CameraBlendEase blendEase { get; set; } = CameraBlendEase.EaseInOut;

    /// <summary>
    /// Blends and damping run on unscaled time by default, so a frozen game (time scale 0)
    /// still finishes a camera move instead of hanging half-way.
    /// </summary>
    public bool ignoreTimeScale { get; set; } = true;

    public VirtualCamera? ActiveVirtualCamera => active;

    public bool IsBlending { get; private set; }

    /// <summary>0 at the start of a blend, 1 when it is done (1 when not blending).</summary>
    public float BlendProgress => IsBlending && blendDuration > 0f ? Mathf.Clamp01(blendElapsed / blendDuration) : 1f;

    /// <summary>The view the brain wrote last, before any shake.</summary>
    public CameraState State => output;

    public override void LateUpdate()
    {
        float dt = ignoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
        VirtualCamera? chosen = VirtualCamera.PickLive();
        if (chosen != active) SwitchTo(chosen);
        if (active is not null) Write(Evaluate(active, dt));
        GetComponent<CameraShake>()?.ApplyAfterBrain();
    }

    private void SwitchTo(VirtualCamera? next)
    {
        VirtualCamera? previous = active;
        bool wasBlending = IsBlending;
        active = next;
        IsBlending = false;
        blendSource = null;
        if (next is null || !hasOutput) return;
        float duration = next.blendInTime >= 0f ? next.blendInTime : defaultBlend;
        if (duration <= 0f) return;
        // Blend from the outgoing camera while it still tracks its target; a blend cut short
        // starts from the view on screen now.
        blendFrom = output;
        blendSource = wasBlending || previous is null || !previous.IsAlive ? null : previous;
        blendElapsed = 0f;
        blendDuration = duration;
        IsBlending = true;
    }

    private CameraState Evaluate(VirtualCamera target, float dt)
    {
        CameraState to = target.Step(dt);
        if (!IsBlending) return to;
        if (blendSource is not null && blendSource.IsAlive) blendFrom = blendSource.Step(dt);
        blendElapsed += dt;
        if (blendElapsed >= blendDuration - 1E-4f)
        {
            IsBlending = false;
            blendSource = null;
            return to;
        }
        return CameraState.Lerp(blendFrom, to, Ease(blendElapsed / blendDuration));
    }

    private void Write(CameraState s)
    {
        output = s;
        hasOutput = true;
        transform.SetPositionAndRotation(s.position, s.rotation);
        Camera? cam = GetComponent<Camera>();
        if (cam is not null) cam.fieldOfView = s.fieldOfView;
    }

    private float Ease(float t) => blendEase switch
    {
        CameraBlendEase.EaseIn => t * t,
        CameraBlendEase.EaseOut => 1f - (1f - t) * (1f - t),
        CameraBlendEase.EaseInOut => t * t * (3f - 2f * t),
        _ => t,
    };
}
