/*
 * Turns the scene into draw calls, camera by camera. In a frame CollectCameras runs first, because
 * it refills the camera list and the static batcher's lists that both passes read; RenderOffscreen
 * then draws into textures, and RenderScreen draws the window and sweeps the caches. Both passes
 * work out a camera's pixel rectangle, clear it if asked, set the viewport and call DrawWorld,
 * which draws opaque shapes, still groups, sky and transparent shapes in that order. The batch,
 * the still groups and the generated meshes share one shader, so state set on it for one draw
 * carries over to the next.
 */
using Raylib_cs;
using Mesh = Velto.Engine.Mesh;
using Material = Velto.Engine.Material;
using Color = Velto.Engine.Color;
using Transform = Velto.Engine.Transform;
using Velto.Desktop.Input;
using RL = Raylib_cs.Raylib;
using M4 = System.Numerics.Matrix4x4;
using V3 = System.Numerics.Vector3;

namespace Velto.Desktop.Rendering;

/// <summary>
/// Draws what the scene graph holds in 3D: for every enabled camera, the live mesh renderers on
/// its layers: still primitives from their groups' uploaded meshes, moving ones batched on the
/// CPU, generated meshes from the mesh cache. Cameras with a target texture draw first, into
/// their render textures; the others draw into the game area.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly LitShader shader;
    private readonly PrimitiveBatch batch;
    private readonly MeshCache meshes;
    private readonly StaticMeshStore staticMeshes;
    private readonly StaticBatcher statics;
    private readonly SkyDome sky;
    private readonly RenderTargets targets = new();
    private readonly List<Camera> cameras = new();
    private readonly List<IWorldDrawer> extraDrawers = new();
    /// <summary>
    /// Scratch list that DrawStatic clears and refills for each camera, kept so its storage is
    /// reused.
    /// </summary>
    private readonly List<(float Distance, StaticGroup Group)> visibleGroups = new(64);

    public SceneRenderer(Action<string> log)
    {
        // The shader comes first because the batch and the static mesh store are built on it.
        shader = new LitShader();
        batch = new PrimitiveBatch(shader);
        meshes = new MeshCache(log);
        staticMeshes = new StaticMeshStore(shader);
        statics = new StaticBatcher(staticMeshes);
        sky = new SkyDome();
    }

    public RenderTargets Targets => targets;
    public PrimitiveBatch Batch => batch;
    public int CachedMeshes => meshes.Count;

    /// <summary>Something else drawn in every camera's 3D pass (particles).</summary>
    public void AddDrawer(IWorldDrawer drawer) => extraDrawers.Add(drawer);

    /// <summary>Reads the cameras and sorts the renderers for this frame; call once before the two render passes.</summary>
    public void CollectCameras(World world, int frame)
    {
        // GetAllCameras is given no world, so the right one has to be current before the call.
        world.MakeCurrent();
        Camera.GetAllCameras(cameras);
        statics.Update(RenderRegistry.MeshRenderersIn(world), frame);
    }

    public void RenderOffscreen(World world, int frame)
    {
        foreach (Camera cam in cameras)
        {
            RenderTexture? tex = cam.targetTexture;
            if (tex is null) continue;
            RenderTexture2D target = targets.For(tex, frame);
            int w = target.Texture.Width, h = target.Texture.Height;
            PixelRect view = PixelRect.Of(cam.rect, w, h);
            if (view.IsEmpty) continue;
            RL.BeginTextureMode(target);
            if (cam.clearFlags is CameraClearFlags.SolidColor or CameraClearFlags.Skybox)
            {
                Color bg = cam.backgroundColor;
                // Clear counts from the top and the view from the bottom, hence the flip: in a
                // texture 256 high, a view at y 0 with height 128 starts at row 128. A background
                // without alpha clears to Blank, so its colour bytes are zero too.
                Clear(view.x, h - view.y - view.height, view, w, h, bg.a <= 0f ? Raylib_cs.Color.Blank : ColorBytes.ToRaylib(bg));
            }
            Rlgl.Viewport(view.x, view.y, view.width, view.height);
            DrawWorld(world, cam, view, frame);
            // Later drawing into this target would otherwise stay squeezed into the camera's
            // rectangle.
            Rlgl.Viewport(0, 0, w, h);
            RL.EndTextureMode();
        }
    }

    public void RenderScreen(World world, in Letterbox box, int frame)
    {
        bool any = false;
        int fbWidth = RL.GetRenderWidth(), fbHeight = RL.GetRenderHeight();
        foreach (Camera cam in cameras)
        {
            if (cam.targetTexture is not null) continue;
            PixelRect view = PixelRect.Of(cam.rect, box.Width, box.Height);
            if (view.IsEmpty) continue;
            any = true;
            // The camera's rectangle counts from the game area's bottom-left; the window's from its top-left.
            int left = box.X + view.x, top = box.Y + box.Height - view.y - view.height;
            if (cam.clearFlags is CameraClearFlags.SolidColor or CameraClearFlags.Skybox)
            {
                Raylib_cs.Color bg = ColorBytes.ToRaylib(SkyOf(cam)?.horizon ?? cam.backgroundColor);
                // The window is cleared opaque whatever alpha the background colour has.
                bg.A = 255;
                Clear(left, top, view, fbWidth, fbHeight, bg);
            }
            // The viewport counts from the framebuffer's bottom. With a framebuffer 720 high, a
            // box at Y 60 with height 600 and a view at y 0 with height 300, top is 360 and the
            // viewport starts at 720 - 360 - 300 = 60, the box's lower edge.
            Rlgl.Viewport(left, fbHeight - top - view.height, view.width, view.height);
            DrawWorld(world, cam, view, frame);
            Rlgl.Viewport(0, 0, fbWidth, fbHeight);
        }
        if (!any) Clear(box.X, box.Y, new PixelRect(0, 0, box.Width, box.Height), fbWidth, fbHeight, Raylib_cs.Color.Black);
        // Sweeping waits until both passes have passed this frame's number to the caches for what
        // they used.
        meshes.Sweep(frame);
        targets.Sweep(frame);
    }

    /// <summary>
    /// Null also when the camera asks for a skybox but has no sky; callers then use the background
    /// colour and draw neither haze nor dome.
    /// </summary>
    private static Sky? SkyOf(Camera cam) => cam.clearFlags == CameraClearFlags.Skybox ? cam.sky : null;

    /// <summary>Clears a rectangle given by its top-left corner in the current target's pixels.</summary>
    private static void Clear(int left, int top, PixelRect view, int targetWidth, int targetHeight, Raylib_cs.Color color)
    {
        // ClearBackground resets depth as well as colour, so the scissor also protects the depth
        // of other cameras' rectangles. A clear of the whole target needs no scissor.
        bool whole = left == 0 && top == 0 && view.width == targetWidth && view.height == targetHeight;
        if (!whole) RL.BeginScissorMode(left, top, view.width, view.height);
        RL.ClearBackground(color);
        if (!whole) RL.EndScissorMode();
    }

    private void DrawWorld(World world, Camera cam, PixelRect viewport, int frame)
    {
        // Callers skip empty rectangles, so the height is above zero here.
        float aspect = (float)viewport.width / viewport.height;
        Transform t = cam.transform;
        V3 eye = t.position.ToNumerics(), forward = t.forward.ToNumerics(), up = t.up.ToNumerics();
        M4 view = CameraMath.View(eye, forward, up);
        M4 projection = CameraMath.Projection(cam.fieldOfView, aspect, cam.nearClipPlane, cam.farClipPlane, cam.orthographic, cam.orthographicSize);
        // BeginMode3D sets up the 3D state, but its own matrices are replaced by the next two
        // calls, so the perspective setting does not matter for an orthographic camera.
        RL.BeginMode3D(new Camera3D(eye, eye + forward, up, cam.fieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixModelView(view);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetCullFace(CullFront);
        var frustum = new Frustum(view, projection);
        // Pixels a unit spans at a distance of one, to tell shapes that cover only a few pixels.
        pixelsAtUnitDistance = cam.orthographic ? 0f : viewport.height * 0.5f * projection.M22;
        this.eye = eye;
        Sky? skyLook = SkyOf(cam);
        if (skyLook is not null)
        {
            Color h = skyLook.horizon;
            shader.SetFog(eye, V3.Normalize(forward), new V3(h.r, h.g, h.b), skyLook.fogStart, skyLook.fogEnd);
        }
        // Set for each camera, since the shader keeps the last value; at 0 the fog values of an
        // earlier camera have no effect.
        shader.SetFogStrength(skyLook is null ? 0f : 1f);
        IReadOnlyList<MeshRenderer> renderers = statics.DrawList;
        // Software GL tests depth before it shades, so what covers most goes first: the lanes
        // (generated meshes, drawn at once) and the people (the batch) before the ground and
        // scenery they stand on, and the still groups nearest first.
        DrawPass(renderers, cam.cullingMask, frustum, transparent: false, frame);
        // Batched shapes reach the depth buffer only when flushed, so this must precede the still
        // groups they may cover.
        batch.Flush();
        DrawStatic(cam.cullingMask, frustum, eye);
        if (skyLook is not null)
        {
            sky.Draw(skyLook, eye, cam.farClipPlane);
            batch.DrawCalls++;
            batch.MeshVerticesDrawn += sky.VertexCount;
        }
        // Transparent surfaces blend with what is already there, so they follow the sky. Generated
        // meshes draw as they are reached; primitives wait in the batch, which the extra drawers
        // also fill.
        DrawPass(renderers, cam.cullingMask, frustum, transparent: true, frame);
        foreach (IWorldDrawer d in extraDrawers) d.Draw(world, cam, batch);
        batch.Flush();
        Rlgl.SetCullFace(CullBack);
        RL.EndMode3D();
    }

    private void DrawStatic(int cullingMask, in Frustum frustum, V3 eye)
    {
        IReadOnlyList<StaticGroup> groups = statics.Groups;
        visibleGroups.Clear();
        for (int i = 0; i < groups.Count; i++)
        {
            StaticGroup g = groups[i];
            // One mask bit per layer: layer 3 tests bit value 8.
            if ((cullingMask & (1 << (g.Key.Layer & 31))) == 0) continue;
            if (g.BakedVertices == 0 || !frustum.Sees(g.RootWorld, g.BakedCentre, g.BakedExtents)) continue;
            // Squared distances sort in the same order and save the square root.
            visibleGroups.Add((V3.DistanceSquared(eye, V3.Transform(g.BakedCentre, g.RootWorld)), g));
        }
        visibleGroups.Sort(NearestFirst);
        foreach ((float _, StaticGroup g) in visibleGroups)
        {
            if (staticMeshes.Draw(g))
            {
                batch.DrawCalls++;
                batch.MeshVerticesDrawn += g.BakedVertices;
            }
        }
    }

    private static readonly Comparison<(float Distance, StaticGroup Group)> NearestFirst = (a, b) => a.Distance.CompareTo(b.Distance);

    private void DrawPass(IReadOnlyList<MeshRenderer> renderers, int cullingMask, in Frustum frustum, bool transparent, int frame)
    {
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer r = renderers[i];
            Mesh? mesh = r.mesh;
            if (mesh is null || !r.isVisible) continue;
            GameObject go = r.gameObject;
            if ((cullingMask & (1 << (go.layer & 31))) == 0) continue;
            Material mat = r.sharedMaterial;
            Color c = mat.color;
            // Splits the renderers between the two passes: alpha 0.999 or more is opaque (0.999
            // already rounds to byte 255), 0.5 is transparent, and zero or less is drawn in
            // neither.
            if (c.a < 0.999f != transparent || c.a <= 0f) continue;
            float emission = mat.unlit ? 1f : Math.Clamp(mat.emission, 0f, 1f);
            M4 world = r.transform.localToWorldMatrix;
            Raylib_cs.Color rc = ColorBytes.ToRaylib(c);
            if (mesh.primitive is PrimitiveType p)
            {
                UnitMesh shape = UnitMeshes.For(p);
                if (frustum.Sees(world, shape.Centre, shape.Extents)) batch.Add(Detailed(shape, world), world, rc, emission);
            }
            else DrawGenerated(mesh, world, rc, emission, mat.pattern, frame);
        }
    }

    // Below this radius on screen (pixels) a round shape is drawn with fewer sides.
    private const float CoarseBelowPixels = 5f;
    /// <summary>
    /// Set by DrawWorld for each camera before its passes, as is the eye below. A view 720 pixels
    /// high with a 60 degree field gives 360 * 1.732, about 624; orthographic cameras give 0, which
    /// keeps full detail.
    /// </summary>
    private float pixelsAtUnitDistance;
    private V3 eye;

    private UnitMesh Detailed(UnitMesh shape, in M4 world)
    {
        if (ReferenceEquals(shape.Coarse, shape) || pixelsAtUnitDistance <= 0f) return shape;
        float radius = shape.CurveRadius(world);
        float distance = V3.Distance(new V3(world.M41, world.M42, world.M43), eye);
        // Compares radius * pixels / distance with the limit, without dividing. At 624 pixels, a
        // radius of 0.1 covers about 3 pixels at distance 20 and turns coarse, but about 6 at
        // distance 10 and stays full.
        return radius * pixelsAtUnitDistance < CoarseBelowPixels * MathF.Max(distance, 0.01f) ? shape.Coarse : shape;
    }

    private void DrawGenerated(Mesh mesh, in M4 world, Raylib_cs.Color color, float emission, SurfacePattern pattern, int frame)
    {
        if (!meshes.TryGet(mesh, frame, out Raylib_cs.Mesh gpu)) return;
        shader.SetColor(color);
        shader.SetEmission(emission);
        // Must come before Material is read, because the pattern decides which of the shader's two
        // programs that returns.
        shader.SetPattern(pattern);
        // raylib wants column vectors; the engine's matrices are row vectors.
        RL.DrawMesh(gpu, shader.Material, M4.Transpose(world));
        // Batched and still draws read the same Material, so a pattern left set would give them
        // marks.
        shader.SetPattern(SurfacePattern.None);
        batch.DrawCalls++;
        batch.MeshVerticesDrawn += gpu.VertexCount;
    }

    public void Dispose()
    {
        // The shader goes last, after the batch and static store that were built on it.
        targets.Dispose();
        sky.Dispose();
        staticMeshes.Dispose();
        meshes.Dispose();
        batch.Dispose();
        shader.Dispose();
    }
}
