/*
 * Checks when StaticBatcher moves still primitives out of the per-frame draw list into baked
 * meshes, and when it takes them back. Fixture builds a small scene in a headless host and drives
 * it with Frames, which steps the engine and then updates the batcher. The batcher reaches the GPU
 * through IStaticMeshStore, so RecordingStore can show each upload and release without one. A
 * primitive should at any time be either in DrawList or in a group's mesh, and most tests check
 * both sides.
 */
using Velto.Desktop.Rendering;
using M4 = System.Numerics.Matrix4x4;
using V3 = System.Numerics.Vector3;

namespace Velto.Desktop.Tests.Rendering;

public class StaticBatcherTests
{
    /// <summary>
    /// Taken from the batcher itself, so the frame counts below follow if the settling time
    /// changes.
    /// </summary>
    private const int Settle = StaticBatcher.SettleFrames;

    /// <summary>Records what would go to the GPU: the baked vertex positions of each upload.</summary>
    private sealed class RecordingStore : IStaticMeshStore
    {
        /// <summary>
        /// Kept in call order, so Uploads[^1] is the latest bake.
        /// </summary>
        public readonly List<(StaticGroup Group, V3[] Positions)> Uploads = new();
        public readonly List<StaticGroup> Released = new();

        public void Upload(StaticGroup group, VertexStream baked)
        {
            // Positions holds three floats per vertex. They are copied out, so the record does not
            // depend on what becomes of the stream after the call.
            var positions = new V3[baked.VertexCount];
            for (int i = 0; i < positions.Length; i++)
                positions[i] = new V3(baked.Positions[i * 3], baked.Positions[i * 3 + 1], baked.Positions[i * 3 + 2]);
            Uploads.Add((group, positions));
        }

        public void Release(StaticGroup group) => Released.Add(group);
    }

    /// <summary>A game root, a level under it and a track piece under that, as the game lays them.</summary>
    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the host exists before the first
        /// GameObject is made.
        /// </summary>
        public readonly HeadlessHost Host = new();
        public readonly RecordingStore Store = new();
        public readonly StaticBatcher Batcher;
        public readonly GameObject Piece;
        public readonly GameObject[] Cubes = new GameObject[3];
        private int frame;

        public void Dispose() => Host.Dispose();

        public Fixture()
        {
            Batcher = new StaticBatcher(Store);
            var game = new GameObject("Game");
            var level = new GameObject("Level");
            level.transform.SetParent(game.transform, false);
            Piece = new GameObject("Piece");
            Piece.transform.SetParent(level.transform, false);
            // The piece is shifted and turned so that its own space differs from world space; at
            // the origin, a bake in the wrong space would pass unnoticed.
            Piece.transform.localPosition = new Vector3(1f, 0f, 30f);
            Piece.transform.localRotation = Quaternion.Euler(0f, 90f, 0f);
            // Puts the cubes one level below the piece, so their direct parent is not the group
            // root and the batcher has to climb to find it.
            var scenery = new GameObject("Scenery");
            scenery.transform.SetParent(Piece.transform, false);
            for (int i = 0; i < Cubes.Length; i++)
            {
                Cubes[i] = GameObject.CreatePrimitive(PrimitiveType.Cube);
                Cubes[i].transform.SetParent(scenery.transform, false);
                Cubes[i].transform.localPosition = new Vector3(i * 2f, 0.5f, i);
                Cubes[i].transform.localScale = new Vector3(1f, 2f, 0.5f);
            }
        }

        public IReadOnlyList<MeshRenderer> Renderers => RenderRegistry.MeshRenderersIn(Host.World);

        /// <summary>
        /// The engine steps first, so the batcher sees the scene as that frame left it. The frame
        /// number goes on rising across calls, starting at 1.
        /// </summary>
        public void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                Host.Step();
                Batcher.Update(Renderers, ++frame);
            }
        }

        /// <summary>
        /// True means the renderer is still drawn the per-frame way, not from a baked mesh.
        /// </summary>
        public bool Drawn(GameObject go) => Batcher.DrawList.Contains(go.GetComponent<MeshRenderer>()!);
    }

    [Fact]
    public void Still_primitives_are_baked_once_in_their_pieces_space_and_leave_the_cpu_batch()
    {
        using var f = new Fixture();
        // One frame short of settling: nothing may be baked yet.
        f.Frames(Settle - 1);
        Assert.Empty(f.Store.Uploads);
        Assert.All(f.Cubes, c => Assert.True(f.Drawn(c)));

        // Runs well past the settling time, so a group that was baked again while nothing changed
        // would show as a second upload.
        f.Frames(Settle + 10);
        (StaticGroup group, V3[] baked) = Assert.Single(f.Store.Uploads);
        Assert.Same(f.Piece.transform, group.Key.Root);
        Assert.Empty(f.Batcher.DrawList);

        // Drawn with the piece's transform, the baked corners land where the CPU batch put them.
        var expected = new VertexStream(1024, 4096);
        // Appends the cubes in creation order, because the corners are compared index by index
        // below; a change in the bake's member order would fail here even with the right shape.
        foreach (GameObject c in f.Cubes) expected.Append(UnitMeshes.Cube, c.transform.localToWorldMatrix, 255, 255, 255, 255, 0f);
        Assert.Equal(expected.VertexCount, baked.Length);
        // The group's box, in the piece's space, is the one around the baked corners.
        V3 lo = baked.Aggregate(V3.Min), hi = baked.Aggregate(V3.Max);
        Assert.True(V3.Distance((lo + hi) * 0.5f, group.BakedCentre) < 1e-5f && V3.Distance((hi - lo) * 0.5f, group.BakedExtents) < 1e-5f);
        M4 root = f.Piece.transform.localToWorldMatrix;
        for (int i = 0; i < baked.Length; i++)
        {
            V3 world = V3.Transform(baked[i], root);
            V3 want = new(expected.Positions[i * 3], expected.Positions[i * 3 + 1], expected.Positions[i * 3 + 2]);
            Assert.True(V3.Distance(world, want) < 1e-4f, $"corner {i}: {world} instead of {want}");
        }
    }

    [Fact]
    public void A_piece_that_moves_as_a_whole_keeps_its_mesh()
    {
        using var f = new Fixture();
        f.Frames(Settle + 1);
        for (int i = 0; i < 20; i++)
        {
            // The cubes keep their pose relative to the piece, so the baked corners stay valid and
            // only the transform they are drawn with changes.
            f.Piece.transform.localPosition += new Vector3(0.1f, 0f, -0.5f);
            f.Piece.transform.localRotation *= Quaternion.Euler(0f, 3f, 0f);
            f.Frames(1);
        }
        Assert.Single(f.Store.Uploads);
        Assert.Empty(f.Batcher.DrawList);
    }

    public static TheoryData<string> Changes => new() { "move", "recolour", "hide", "destroy" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_primitive_that_changes_leaves_the_mesh_that_frame_and_returns_once_still(string change)
    {
        using var f = new Fixture();
        f.Frames(Settle + 1);
        GameObject cube = f.Cubes[1];
        MeshRenderer renderer = cube.GetComponent<MeshRenderer>()!;
        switch (change)
        {
            case "move": cube.transform.localPosition += Vector3.up; break;
            case "recolour": renderer.material.color = Color.red; break;
            case "hide": cube.SetActive(false); break;
            case "destroy": DestroyObject(cube); break;
        }
        f.Frames(1);
        // The second upload comes in the very frame of the change and holds the two cubes left,
        // which therefore never fall back to the draw list.
        Assert.Equal(2, f.Store.Uploads.Count);
        Assert.Equal(2 * UnitMeshes.Cube.VertexCount, f.Store.Uploads[^1].Positions.Length);
        bool stillThere = change is "move" or "recolour";
        Assert.Equal(stillThere, f.Drawn(cube));
        Assert.False(f.Drawn(f.Cubes[0]) || f.Drawn(f.Cubes[2]));

        f.Frames(Settle + 5);
        Assert.False(f.Drawn(cube));
        // A moved or recoloured cube settles and joins again, giving a third upload with three
        // cubes. A hidden or destroyed one does not return, so the second upload, with two cubes,
        // stays the last.
        int expectedUploads = stillThere ? 3 : 2;
        Assert.Equal(expectedUploads, f.Store.Uploads.Count);
        Assert.Equal((stillThere ? 3 : 2) * UnitMeshes.Cube.VertexCount, f.Store.Uploads[^1].Positions.Length);
    }

    [Fact]
    public void A_primitive_that_keeps_moving_is_drawn_alone_without_rebaking_its_piece()
    {
        using var f = new Fixture();
        f.Frames(Settle + 1);
        // The cube turns on each frame and never settles. The two uploads are the first bake with
        // three cubes and the one without it; more would mean its neighbours pay for its movement.
        for (int i = 0; i < 3 * Settle; i++)
        {
            f.Cubes[0].transform.localRotation *= Quaternion.Euler(0f, 5f, 0f);
            f.Frames(1);
            Assert.True(f.Drawn(f.Cubes[0]));
        }
        Assert.Equal(2, f.Store.Uploads.Count);
    }

    [Fact]
    public void Transparent_and_generated_meshes_stay_in_the_draw_list_and_layers_bake_apart()
    {
        using var f = new Fixture();
        // An alpha of 0.5 makes the cube transparent, which keeps it out of the bake however still
        // it is.
        f.Cubes[0].GetComponent<MeshRenderer>()!.material.color = new Color(1f, 1f, 1f, 0.5f);
        var ribbon = new GameObject("Ribbon");
        ribbon.transform.SetParent(f.Piece.transform, false);
        ribbon.AddComponent<MeshRenderer>().mesh = new Mesh { vertices = [Vector3.zero, Vector3.up, Vector3.right], triangles = [0, 1, 2] };
        // The second cube stays on layer 0, so two groups form under the same piece, one per
        // layer.
        f.Cubes[2].layer = 8;
        f.Frames(Settle + 1);

        Assert.True(f.Drawn(f.Cubes[0]) && f.Drawn(ribbon));
        Assert.False(f.Drawn(f.Cubes[1]) || f.Drawn(f.Cubes[2]));
        // Sorted first, because the order of the two uploads is not part of the rule.
        Assert.Equal([0, 8], f.Store.Uploads.Select(u => u.Group.Key.Layer).Order());
    }

    [Fact]
    public void A_removed_piece_frees_its_mesh()
    {
        using var f = new Fixture();
        f.Frames(Settle + 1);
        DestroyObject(f.Piece);
        f.Frames(1);
        // The released group must be the very object that was uploaded, since a store can only
        // free what it can match.
        Assert.Same(f.Store.Uploads[0].Group, Assert.Single(f.Store.Released));
        Assert.Empty(f.Batcher.Groups);
    }

    /// <summary>
    /// Stores nothing, because the arrays and list entries of RecordingStore would be counted as
    /// allocations of the batcher.
    /// </summary>
    private sealed class NullStore : IStaticMeshStore
    {
        public void Upload(StaticGroup group, VertexStream baked) { }
        public void Release(StaticGroup group) { }
    }

    [Fact]
    public void A_piece_laid_again_and_again_reuses_its_groups_and_members_without_allocating()
    {
        using var f = new Fixture();
        var batcher = new StaticBatcher(new NullStore());
        int frame = 0;
        // Hides the piece, then shows it, each for long enough to settle, and adds up the bytes
        // allocated by this thread. The engine step stays outside the measured span, but fetching
        // f.Renderers lies inside it, so that lookup must not allocate either.
        long CycleBytes()
        {
            long bytes = 0;
            foreach (bool shown in new[] { false, true })
            {
                f.Piece.SetActive(shown);
                for (int i = 0; i < Settle + 2; i++)
                {
                    f.Host.Step();
                    long before = GC.GetAllocatedBytesForCurrentThread();
                    batcher.Update(f.Renderers, ++frame);
                    bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                }
            }
            return bytes;
        }
        // The first cycles may allocate while the groups and buffers are made for the first time;
        // only later ones have to reuse them.
        CycleBytes();
        CycleBytes();
        // The least of three cycles: an allocating path allocates in each of them, while the
        // runtime's own one-off work on a busy machine lands in one only.
        long least = long.MaxValue;
        for (int pass = 0; pass < 3; pass++) least = Math.Min(least, CycleBytes());
        Assert.Equal(0, least);
        // The last cycle ends with the piece shown, so an empty list proves the cubes were really
        // baked and the zero was not earned by doing nothing.
        Assert.Empty(batcher.DrawList);
    }

    [Fact]
    public void Groups_are_rooted_two_levels_under_the_scene_root()
    {
        using var host = new HeadlessHost();
        var top = new GameObject("Top");
        var child = new GameObject("Child");
        child.transform.SetParent(top.transform, false);
        var piece = new GameObject("Piece");
        piece.transform.SetParent(child.transform, false);
        var part = new GameObject("Part");
        part.transform.SetParent(piece.transform, false);

        // A scene root has no group. An object one level down belongs to the root, one two levels
        // down is its own group root, and anything deeper belongs to its ancestor at that second
        // level, as Part does to Piece.
        Assert.Null(StaticBatcher.GroupRoot(top.transform));
        Assert.Same(top.transform, StaticBatcher.GroupRoot(child.transform));
        Assert.Same(piece.transform, StaticBatcher.GroupRoot(piece.transform));
        Assert.Same(piece.transform, StaticBatcher.GroupRoot(part.transform));
    }

    private static void DestroyObject(GameObject go) => EngineObject.Destroy(go);
}
