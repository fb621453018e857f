namespace Velto.Desktop.Text;

/// <summary>
/// The interface font: a Latin font and a CJK font joined, in regular and bold, at a few pixel
/// sizes built when first needed. A character not loaded yet is drawn as '?' and loaded into the
/// atlases at the start of a later frame. The atlases of the first characters are prepared before
/// the window needs them (<see cref="Prepare"/>), from the cache in the player's folder when it holds them.
/// </summary>
internal sealed class FontSet : IGlyphMetrics, IDisposable
{
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";
    public const string CjkFile = "DroidSansFallbackFull.ttf";

    private static readonly int[] Sizes = [24, 48, 96];
    private const int FramesBetweenRebuilds = 20;

    private readonly byte[]? regular;
    private readonly byte[]? bold;
    private readonly byte[]? cjk;
    private readonly GlyphSet glyphs;
    private Action<string> log;
    private readonly FontAtlas?[] atlases = new FontAtlas?[Sizes.Length * 2];
    private readonly AtlasPixels?[] prepared = new AtlasPixels?[Sizes.Length * 2];
    private readonly Dictionary<int, int> indexOf = new();
    private readonly List<int> latinOrder = new();
    private readonly List<int> cjkOrder = new();
    private int[] latinArray = [];
    private int[] cjkArray = [];
    private int fallback;
    private bool dirty;
    private List<string>? held;
    private int framesSinceRebuild = FramesBetweenRebuilds;

    private FontSet(byte[]? regular, byte[]? bold, byte[]? cjk, GlyphSet glyphs, Action<string> log)
    {
        this.regular = regular;
        this.bold = bold;
        this.cjk = cjk;
        this.glyphs = glyphs;
        this.log = log;
        Reindex();
    }

    /// <summary>The fonts in a folder; raylib's built-in font (logged) when the Latin font is missing.</summary>
    public static FontSet Load(string folder, GlyphSet glyphs, Action<string> log)
    {
        string regularPath = Path.Combine(folder, RegularFile);
        if (!File.Exists(regularPath))
        {
            log($"No interface font at {regularPath}; texts use the built-in font");
            return new FontSet(null, null, null, glyphs, log);
        }
        byte[] regular = File.ReadAllBytes(regularPath);
        string boldPath = Path.Combine(folder, BoldFile);
        byte[] bold = File.Exists(boldPath) ? File.ReadAllBytes(boldPath) : regular;
        string cjkPath = Path.Combine(folder, CjkFile);
        byte[]? cjk = File.Exists(cjkPath) ? File.ReadAllBytes(cjkPath) : null;
        if (cjk is null) log($"No CJK font at {cjkPath}; Chinese texts show as '?'");
        return new FontSet(regular, bold, cjk, glyphs, log);
    }

    /// <summary>
    /// <see cref="Load"/>, then the atlases of every size drawn (or read from <paramref name="cache"/>)
    /// into memory: all but the textures' upload, so it runs on any thread while the window opens.
    /// What it has to say waits for <see cref="Attach"/>.
    /// </summary>
    public static FontSet Prepare(string folder, GlyphSet glyphs, FontAtlasCache? cache)
    {
        var said = new List<string>();
        FontSet set = Load(folder, glyphs, said.Add);
        if (set.regular is not null)
        {
            byte[]? fontsHash = cache is null ? null : FontAtlasCache.HashFonts(set.regular, set.bold!, set.cjk);
            for (int slot = 0; slot < set.prepared.Length; slot++) set.prepared[slot] = set.PrepareSlot(slot, cache, fontsHash);
        }
        set.held = said;
        return set;
    }

    /// <summary>On the window's thread: where messages go from now on; those of the preparation are told first.</summary>
    public void Attach(Action<string> sink)
    {
        log = sink;
        if (held is null) return;
        foreach (string line in held) sink(line);
        held = null;
    }

    private AtlasPixels? PrepareSlot(int slot, FontAtlasCache? cache, byte[]? fontsHash)
    {
        bool isBold = slot >= Sizes.Length;
        int size = Sizes[slot % Sizes.Length];
        long started = Environment.TickCount64;
        byte[]? key = cache is null ? null : FontAtlasCache.Key(fontsHash!, isBold, size, latinArray, cjkArray);
        AtlasPixels? pixels = key is null ? null : cache!.TryLoad(isBold, size, key, latinArray.Length + cjkArray.Length);
        string how = "read from the cache";
        if (pixels is null)
        {
            pixels = FontAtlas.Rasterize(isBold ? bold! : regular!, cjk, size, latinArray, cjkArray, isBold);
            if (pixels is not null && key is not null) cache!.Store(isBold, key, pixels, log);
            how = "drawn";
        }
        if (pixels is not null) log($"Font atlas {(isBold ? "bold" : "regular")} {size} px: {pixels.Count} glyphs {how} in {Environment.TickCount64 - started} ms");
        return pixels;
    }

    public int LoadedGlyphs => indexOf.Count;

    public float Advance(int codepoint, float size, bool isBold)
    {
        FontAtlas atlas = AtlasFor(size, isBold);
        return atlas.Advance(IndexOf(codepoint)) * size / atlas.BaseSize;
    }

    public void Draw(int codepoint, float x, float top, float size, bool isBold, Raylib_cs.Color tint) =>
        AtlasFor(size, isBold).Draw(IndexOf(codepoint), x, top, size, tint);

    /// <summary>Makes sure a character will be loaded (typed characters arrive here).</summary>
    public void Request(int codepoint)
    {
        if (regular is not null && glyphs.Add(codepoint)) dirty = true;
    }

    /// <summary>At the start of a frame: loads the characters asked for since the last rebuild.</summary>
    public void Update()
    {
        framesSinceRebuild++;
        if (!dirty || framesSinceRebuild < FramesBetweenRebuilds) return;
        dirty = false;
        framesSinceRebuild = 0;
        Reindex();
        DropPrepared();
        for (int i = 0; i < atlases.Length; i++)
        {
            if (atlases[i] is null) continue;
            atlases[i]!.Dispose();
            atlases[i] = BuildAtlas(i);
        }
    }

    private int IndexOf(int codepoint)
    {
        if (indexOf.TryGetValue(codepoint, out int index)) return index;
        Request(codepoint);
        return fallback;
    }

    private FontAtlas AtlasFor(float size, bool isBold)
    {
        int slot = (isBold ? Sizes.Length : 0) + SizeIndex(size);
        return atlases[slot] ??= UploadPrepared(slot) ?? BuildAtlas(slot);
    }

    /// <summary>The pixel size of the atlas a text of this size is drawn from: the smallest not below it.</summary>
    public static int AtlasSize(float size) => Sizes[SizeIndex(size)];

    private static int SizeIndex(float size)
    {
        for (int i = 0; i < Sizes.Length; i++)
            if (Sizes[i] >= size) return i;
        return Sizes.Length - 1;
    }

    private FontAtlas? UploadPrepared(int slot)
    {
        AtlasPixels? pixels = prepared[slot];
        if (pixels is null) return null;
        prepared[slot] = null;
        return FontAtlas.Upload(pixels);
    }

    // Prepared atlases lack characters asked for since; they are drawn again when first used.
    private void DropPrepared()
    {
        for (int i = 0; i < prepared.Length; i++)
        {
            prepared[i]?.Dispose();
            prepared[i] = null;
        }
    }

    private FontAtlas BuildAtlas(int slot)
    {
        if (regular is null) return FontAtlas.BuiltIn();
        bool isBold = slot >= Sizes.Length;
        int size = Sizes[slot % Sizes.Length];
        long started = Environment.TickCount64;
        FontAtlas? atlas = FontAtlas.Build(isBold ? bold! : regular, cjk, size, latinArray, cjkArray, isBold);
        if (atlas is null)
        {
            log($"The interface font could not be read at {size} px; texts use the built-in font");
            return FontAtlas.BuiltIn();
        }
        log($"Font atlas {(isBold ? "bold" : "regular")} {size} px: {atlas.GlyphCount} glyphs in {Environment.TickCount64 - started} ms");
        return atlas;
    }

    private void Reindex()
    {
        indexOf.Clear();
        if (regular is null)
        {
            // The built-in font holds the printable ASCII characters in order.
            for (int cp = 32; cp < 127; cp++) indexOf[cp] = cp - 32;
            fallback = '?' - 32;
            return;
        }
        glyphs.Split(latinOrder, cjkOrder);
        if (cjk is null) cjkOrder.Clear();
        latinArray = latinOrder.ToArray();
        cjkArray = cjkOrder.ToArray();
        for (int i = 0; i < latinArray.Length; i++) indexOf[latinArray[i]] = i;
        for (int i = 0; i < cjkArray.Length; i++) indexOf[cjkArray[i]] = latinArray.Length + i;
        fallback = indexOf.TryGetValue('?', out int q) ? q : 0;
    }

    public void Dispose()
    {
        DropPrepared();
        for (int i = 0; i < atlases.Length; i++)
        {
            atlases[i]?.Dispose();
            atlases[i] = null;
        }
    }
}
