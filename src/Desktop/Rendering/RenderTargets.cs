/*
 * Keeps one raylib render texture per engine texture id. For makes or resizes it and stamps it as
 * used, TryGetDrawn hands its colour texture to whoever shows it, and Sweep frees those no camera
 * has asked for lately.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Velto.Desktop.Rendering;

/// <summary>raylib render textures for the engine's <see cref="RenderTexture"/>s, found by id.</summary>
internal sealed class RenderTargets : IDisposable
{
    private const int KeepUnusedFrames = 120;

    private readonly Dictionary<int, Entry> entries = new();
    private readonly List<int> stale = new();

    public int Count => entries.Count;

    /// <summary>The render texture a camera draws into, made (or remade at a new size) on demand.</summary>
    public RenderTexture2D For(RenderTexture texture, int frame)
    {
        // The minimum of 1 is also what the entry stores, so a texture of width 0 compares equal
        // next frame and is not remade.
        int w = Math.Max(1, texture.width), h = Math.Max(1, texture.height);
        if (entries.TryGetValue(texture.id, out Entry entry) && (entry.width != w || entry.height != h))
        {
            RL.UnloadRenderTexture(entry.target);
            entries.Remove(texture.id);
        }
        if (!entries.TryGetValue(texture.id, out entry))
        {
            entry = new Entry { target = RL.LoadRenderTexture(w, h), width = w, height = h };
            RL.SetTextureFilter(entry.target.Texture, TextureFilter.Bilinear);
        }
        entry.lastUsed = frame;
        entry.drawn = true;
        // Entry is a struct and the lookup gave a copy, so without this write the new frame stamp
        // would be lost.
        entries[texture.id] = entry;
        return entry.target;
    }

    /// <summary>What a camera drew into the texture with this id, if any camera has.</summary>
    public bool TryGetDrawn(int id, out Texture2D texture)
    {
        // Reading does not renew the frame stamp; only For does. A target that is shown but no
        // longer drawn into is therefore freed by Sweep.
        texture = default;
        if (!entries.TryGetValue(id, out Entry e) || !e.drawn) return false;
        texture = e.target.Texture;
        return true;
    }

    public void Sweep(int frame)
    {
        // Checked every 30th frame, so a target goes 121 to 150 frames after its last use when
        // called each frame.
        if (frame % 30 != 0) return;
        stale.Clear();
        foreach (KeyValuePair<int, Entry> kv in entries)
            if (frame - kv.Value.lastUsed > KeepUnusedFrames) stale.Add(kv.Key);
        foreach (int id in stale)
        {
            RL.UnloadRenderTexture(entries[id].target);
            entries.Remove(id);
        }
    }

    public void Dispose()
    {
        foreach (Entry e in entries.Values) RL.UnloadRenderTexture(e.target);
        entries.Clear();
    }

    private struct Entry
    {
        public RenderTexture2D target;
        public int width;
        public int height;
        public int lastUsed;
        public bool drawn;
    }
}
