/*
 * Places one quad per visible particle in the shared batch, using the camera's rotation so that
 * they face it. Draw issues no flush of its own; SceneRenderer flushes the batch after the extra
 * drawers have run.
 */
using M4 = System.Numerics.Matrix4x4;
using Q = System.Numerics.Quaternion;

namespace Velto.Desktop.Rendering;

/// <summary>
/// Draws the live particles of every burst as small squares turned towards the camera and spun
/// about the view axis, like confetti.
/// </summary>
internal sealed class ParticleDrawer : IWorldDrawer
{
    private const float Glow = 0.45f;

    public void Draw(World world, Camera camera, PrimitiveBatch batch)
    {
        IReadOnlyList<ParticleBurst> bursts = EffectRegistry.ParticleBurstsIn(world);
        if (bursts.Count == 0) return;
        Quaternion r = camera.transform.rotation;
        var facing = new Q(r.x, r.y, r.z, r.w);
        for (int b = 0; b < bursts.Count; b++)
        {
            ParticleBurst burst = bursts[b];
            if (!burst.isActiveAndEnabled || (camera.cullingMask & (1 << (burst.gameObject.layer & 31))) == 0) continue;
            foreach (ref readonly Particle p in burst.particles)
            {
                if (p.color.a <= 0f || p.size <= 0f) continue;
                // Row vectors apply these from left to right: size, spin in the quad's own plane
                // (90 degrees becomes pi/2), turn to the camera, then move. Spinning after the
                // turn would rotate about the world's Z axis instead.
                M4 m = M4.CreateScale(p.size)
                    * M4.CreateRotationZ(p.rotation * MathF.PI / 180f)
                    * M4.CreateFromQuaternion(facing)
                    * M4.CreateTranslation(p.position.x, p.position.y, p.position.z);
                batch.Add(UnitMeshes.Quad, m, ColorBytes.ToRaylib(p.color), Glow);
            }
        }
    }
}
