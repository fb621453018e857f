namespace Velto.Engine;

/// <summary>
/// A view the camera brain can hand the real camera to. Live while its object is active and it
/// is enabled; the brain shows the live one with the highest priority, the most recently
/// activated among equals.
/// </summary>
public class VirtualCamera : Component
{
    private static readonly WorldLocal<VirtualCameraSet> sets = new();

    private CameraState state;
    private bool needsSnap = true;

    /// <summary>The camera moves with this target, kept at <see cref="followOffset"/> from it.</summary>
    public Transform? Follow { get; set; }

    /// <summary>The camera turns to face this target (plus <see cref="lookAtOffset"/>).</summary>
    public Transform? LookAt { get; set; }

    public Vector3 followOffset { get; set; } = new(0f, 3f, -6f);
    public Vector3 lookAtOffset { get; set; } = new(0f, 1f, 0f);

    /// <summary>Axes of both offsets; in target space the camera swings round with its targets.</summary>
    public CameraOffsetSpace offsetSpace { get; set; } = CameraOffsetSpace.Target;

    public float fieldOfView { get; set; } = 60f;

    /// <summary>Higher wins; among equal priorities the most recently activated wins.</summary>
    public int priority { get; set; }

    /// <summary>
    /// Seconds to close about 95 % of a gap along each axis (follow target's axes in target space); 0 is rigid.
    /// A sideways damping with no forward damping eases lane changes without trailing behind.
    /// </summary>
    public Vector3 positionDamping { get; set; }

    /// <summary>Seconds to turn about 95 % of the way to the wanted aim; 0 is rigid.</summary>
    public float rotationDamping { get; set; }

    /// <summary>Blend time when the brain cuts to this camera; negative uses the brain's default.</summary>
    public float blendInTime { get; set; } = -1f;

    /// <summary>Where this camera would put the real camera, as of the brain's last step.</summary>
    public CameraState State => state;

    internal long activationStamp;

    public override void OnEnable()
    {
        VirtualCameraSet set = sets.Value ??= new VirtualCameraSet();
        activationStamp = ++set.nextStamp;
        if (!set.live.Contains(this)) set.live.Add(this);
        needsSnap = true;
    }

    public override void OnDisable() => sets.Value?.live.Remove(this);

    public override void OnDestroy() => sets.Value?.live.Remove(this);

    /// <summary>The camera the brain of the current world should show, or null when none is live.</summary>
    public static VirtualCamera? PickLive()
    {
        VirtualCameraSet? set = sets.Value;
        if (set is null) return null;
        VirtualCamera? best = null;
        List<VirtualCamera> live = set.live;
        for (int i = 0; i < live.Count; i++)
        {
            VirtualCamera c = live[i];
            if (!c.isActiveAndEnabled) continue;
            if (best is null || c.priority > best.priority ||
                (c.priority == best.priority && c.activationStamp > best.activationStamp))
                best = c;
        }
        return best;
    }

    /// <summary>Moves the camera's state one step towards where its targets want it.</summary>
    internal CameraState Step(float deltaTime)
    {
        // A target that was set and has since been destroyed freezes the view instead of jumping.
        if (IsGone(Follow) || IsGone(LookAt))
        {
            needsSnap = false;
            return state;
        }
        Vector3 wantedPosition = WantedPosition(out Quaternion frame);
        Vector3 position = needsSnap ? wantedPosition : Damp(state.position, wantedPosition, frame, deltaTime);
        Quaternion wantedRotation = WantedRotation(position);
        Quaternion rotation = needsSnap || rotationDamping <= 0f
            ? wantedRotation
            : Quaternion.Slerp(state.rotation, wantedRotation, DampFactor(deltaTime, rotationDamping));
        needsSnap = false;
        state = new CameraState(position, rotation, fieldOfView);
        return state;
    }

    /// <summary>Drops the damping history so the next step lands exactly on the wanted view.</summary>
    public void SnapToTargets() => needsSnap = true;

    private static bool IsGone(Transform? t) => t is not null && !t.IsAlive;

    private Vector3 WantedPosition(out Quaternion frame)
    {
        Transform? follow = Follow;
        if (follow is null)
        {
            frame = Quaternion.identity;
            return transform.position;
        }
        frame = offsetSpace == CameraOffsetSpace.Target ? follow.rotation : Quaternion.identity;
        return follow.position + frame * followOffset;
    }

    private Quaternion WantedRotation(Vector3 from)
    {
        Transform? look = LookAt;
        if (look is null) return transform.rotation;
        Vector3 offset = offsetSpace == CameraOffsetSpace.Target ? look.rotation * lookAtOffset : lookAtOffset;
        Vector3 direction = look.position + offset - from;
        return direction.sqrMagnitude < 1E-8f ? transform.rotation : Quaternion.LookRotation(direction, Vector3.up);
    }

    private Vector3 Damp(Vector3 current, Vector3 wanted, Quaternion frame, float deltaTime)
    {
        Vector3 damping = positionDamping;
        if (damping == Vector3.zero) return wanted;
        Vector3 local = Quaternion.Inverse(frame) * (wanted - current);
        local.x *= DampFactor(deltaTime, damping.x);
        local.y *= DampFactor(deltaTime, damping.y);
        local.z *= DampFactor(deltaTime, damping.z);
        return current + frame * local;
    }

    private static float DampFactor(float deltaTime, float seconds) =>
        seconds <= 0f ? 1f : 1f - MathF.Exp(-3f * deltaTime / seconds);
}
