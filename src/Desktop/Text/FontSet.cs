namespace Velto.Desktop.Text;

/// <summary>
/// The interface font: a Latin font and a CJK font joined, in regular and bold, at a few pixel
/// sizes built when first needed. A character not loaded yet is drawn as '?' and loaded into the
/// atlases at the start of a later frame. The atlases of the first characters are prepared before
/// the window needs them (<see cref="Prepare"/>), from the cache in the player's folder when it holds them:
/// only the first part of each (the Latin glyphs' rows, see <see cref="AtlasSplit"/>). The whole atlas
/// of a size is loaded on another thread when a glyph outside its first part is first drawn; until
/// it is there (a few frames) such glyphs are left out, laid out but not drawn.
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
    private FontAtlasCache? cache;
    private byte[]? fontsHash;
    // Whole atlases being loaded, by slot, and those a rebuild made stale (freed once done).
    private readonly Task<(AtlasPixels? Pixels, string Said)>?[] wholes = new Task<(AtlasPixels?, string)>?[Sizes.Length * 2];
    private readonly List<Task<(AtlasPixels? Pixels, string Said)>> stale = new();
    // The whole atlas being made into a texture, a band of rows a frame.
    private AtlasUpload? uploading;
    private int uploadingSlot = -1;
    private long uploadStarted;
    private long uploadLongestStep;
    private int uploadSteps;
    // Slots in the order their whole atlases were asked for: the one a glyph is missing from first.
    private readonly List<int> wholeOrder = new();
    private const int UploadBytesPerFrame = 1 << 20;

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
            set.cache = cache;
            set.fontsHash = cache is null ? null : FontAtlasCache.HashFonts(set.regular, set.bold!, set.cjk);
            // Each size on a core of its own: the largest takes longest, the others fit beside it.
            var told = new string[set.prepared.Length];
            Parallel.For(0, set.prepared.Length, slot => (set.prepared[slot], told[slot]) = set.PrepareSlot(slot));
            said.AddRange(told.Where(line => line.Length > 0));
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

    // The first part of a slot's atlas: read from the cache, or the whole drawn, kept and cut.
    private (AtlasPixels? Pixels, string Said) PrepareSlot(int slot)
    {
        (bool isBold, int size) = SlotOf(slot);
        long started = Environment.TickCount64;
        byte[]? key = KeyOf(slot, latinArray, cjkArray);
        AtlasPixels? pixels = key is null ? null : cache!.TryLoad(isBold, size, key, latinArray.Length + cjkArray.Length, whole: false);
        string how = "read from the cache";
        var told = new List<string>();
        if (pixels is null)
        {
            AtlasPixels? whole = FontAtlas.Rasterize(isBold ? bold! : regular!, cjk, size, latinArray, cjkArray, isBold);
            // A start keeps only the first part; the whole is read again when asked for, unless it could not be kept.
            if (whole is not null && key is not null && cache!.Store(isBold, key, whole, told.Add))
            {
                pixels = whole.FirstPart();
                if (pixels is null) pixels = whole;
                else whole.Dispose();
            }
            else pixels = whole;
            how = "drawn";
        }
        if (pixels is not null) told.Add($"Font atlas {(isBold ? "bold" : "regular")} {size} px: {pixels.Count} glyphs {how}{(pixels.Whole ? "" : ", the first part")} in {Environment.TickCount64 - started} ms");
        return (pixels, string.Join('\n', told));
    }

    // The whole atlas of a slot, on another thread: from the cache, or drawn (and kept).
    private (AtlasPixels? Pixels, string Said) LoadWhole(int slot, int[] latin, int[] cjkCodepoints)
    {
        (bool isBold, int size) = SlotOf(slot);
        long started = Environment.TickCount64;
        byte[]? key = KeyOf(slot, latin, cjkCodepoints);
        AtlasPixels? pixels = key is null ? null : cache!.TryLoad(isBold, size, key, latin.Length + cjkCodepoints.Length);
        string how = "read from the cache";
        var told = new List<string>();
        if (pixels is null)
        {
            pixels = FontAtlas.Rasterize(isBold ? bold! : regular!, cjk, size, latin, cjkCodepoints, isBold);
            if (pixels is not null && key is not null) cache!.Store(isBold, key, pixels, told.Add);
            how = "drawn";
        }
        if (pixels is not null) told.Add($"Font atlas {(isBold ? "bold" : "regular")} {size} px: {pixels.Count} glyphs {how}, the whole, in {Environment.TickCount64 - started} ms");
        return (pixels, string.Join('\n', told));
    }

    private byte[]? KeyOf(int slot, int[] latin, int[] cjkCodepoints)
    {
        (bool isBold, int size) = SlotOf(slot);
        return cache is null ? null : FontAtlasCache.Key(fontsHash!, isBold, size, latin, cjkCodepoints);
    }

    private static (bool Bold, int Size) SlotOf(int slot) => (slot >= Sizes.Length, Sizes[slot % Sizes.Length]);

    public int LoadedGlyphs => indexOf.Count;

    public float Advance(int codepoint, float size, bool isBold)
    {
        FontAtlas atlas = AtlasFor(size, isBold);
        return atlas.Advance(IndexOf(codepoint)) * size / atlas.BaseSize;
    }

    public void Draw(int codepoint, float x, float top, float size, bool isBold, Raylib_cs.Color tint)
    {
        int slot = SlotFor(size, isBold);
        FontAtlas atlas = AtlasAt(slot);
        int index = IndexOf(codepoint);
        if (atlas.Holds(index)) atlas.Draw(index, x, top, size, tint);
        else RequestWhole(slot);
    }

    // A glyph outside a first part is being drawn: the whole atlas of that size and of every other
    // size in use is loaded, since a screen in the other language soon needs them all.
    private void RequestWhole(int asked)
    {
        if (wholes[asked] is not null || regular is null) return;
        int[] latin = latinArray, cjkCodepoints = cjkArray;
        for (int i = -1; i < wholes.Length; i++)
        {
            int slot = i < 0 ? asked : i;
            if (wholes[slot] is not null || (slot != asked && atlases[slot]?.Whole != false)) continue;
            wholes[slot] = Task.Run(() => LoadWhole(slot, latin, cjkCodepoints));
            wholeOrder.Add(slot);
        }
    }

    // At the start of a frame: a band of the whole atlas being uploaded; once it is in, it takes its
    // slot's place and the next whole atlas loaded since starts.
    private void TakeWhole()
    {
        for (int i = stale.Count - 1; i >= 0; i--)
        {
            if (!stale[i].IsCompleted) continue;
            if (stale[i].IsCompletedSuccessfully) stale[i].Result.Pixels?.Dispose();
            stale.RemoveAt(i);
        }
        if (uploading is not null)
        {
            long stepStarted = System.Diagnostics.Stopwatch.GetTimestamp();
            bool done = uploading.Step(UploadBytesPerFrame);
            uploadSteps++;
            uploadLongestStep = Math.Max(uploadLongestStep, (long)System.Diagnostics.Stopwatch.GetElapsedTime(stepStarted).TotalMilliseconds);
            if (!done) return;
            atlases[uploadingSlot]!.Dispose();
            atlases[uploadingSlot] = uploading.Finish();
            log($"Font atlas {(uploadingSlot >= Sizes.Length ? "bold" : "regular")} {Sizes[uploadingSlot % Sizes.Length]} px: the whole uploaded over {Environment.TickCount64 - uploadStarted} ms in {uploadSteps} frames, at most {uploadLongestStep} ms a frame");
            uploading = null;
            uploadingSlot = -1;
            // The whole image, read on another thread, was freed into that thread's arena: back to the system with it.
            _ = Task.Run(Hosting.NativeHeap.Trim);
            return;
        }
        foreach (int slot in wholeOrder)
        {
            Task<(AtlasPixels? Pixels, string Said)>? task = wholes[slot];
            if (task is null || !task.IsCompleted || atlases[slot]?.Whole != false) continue;
            if (!task.IsCompletedSuccessfully)
            {
                log($"The whole font atlas could not be loaded: {task.Exception?.GetBaseException().Message}");
                wholes[slot] = Task.FromResult<(AtlasPixels?, string)>((null, ""));
                continue;
            }
            (AtlasPixels? pixels, string said) = task.Result;
            // Taken: the task's result now belongs to the upload.
            wholes[slot] = Task.FromResult<(AtlasPixels?, string)>((null, ""));
            if (said.Length > 0) foreach (string line in said.Split('\n')) log(line);
            if (pixels is null) continue;
            uploadStarted = Environment.TickCount64;
            uploadSteps = 0;
            long startStarted = System.Diagnostics.Stopwatch.GetTimestamp();
            uploading = AtlasUpload.Start(pixels);
            uploadLongestStep = (long)System.Diagnostics.Stopwatch.GetElapsedTime(startStarted).TotalMilliseconds;
            if (uploading is null)
            {
                atlases[slot]!.Dispose();
                atlases[slot] = FontAtlas.Upload(pixels);
                return;
            }
            uploadingSlot = slot;
            TakeWhole();
            return;
        }
    }

    // Whole atlases still loading for characters a rebuild has replaced.
    private void DropWholes()
    {
        wholeOrder.Clear();
        uploading?.Dispose();
        uploading = null;
        uploadingSlot = -1;
        for (int slot = 0; slot < wholes.Length; slot++)
        {
            if (wholes[slot] is { } task) stale.Add(task);
            wholes[slot] = null;
        }
    }

    /// <summary>Makes sure a character will be loaded (typed characters arrive here).</summary>
    public void Request(int codepoint)
    {
        if (regular is not null && glyphs.Add(codepoint)) dirty = true;
    }

    /// <summary>At the start of a frame: loads the characters asked for since the last rebuild.</summary>
    public void Update()
    {
        TakeWhole();
        framesSinceRebuild++;
        if (!dirty || framesSinceRebuild < FramesBetweenRebuilds) return;
        dirty = false;
        framesSinceRebuild = 0;
        Reindex();
        DropPrepared();
        DropWholes();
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

    private FontAtlas AtlasFor(float size, bool isBold) => AtlasAt(SlotFor(size, isBold));

    private static int SlotFor(float size, bool isBold) => (isBold ? Sizes.Length : 0) + SizeIndex(size);

    private FontAtlas AtlasAt(int slot) => atlases[slot] ??= UploadPrepared(slot) ?? BuildAtlas(slot);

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
        DropWholes();
        foreach (var task in stale) task.ContinueWith(t => t.Result.Pixels?.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        stale.Clear();
        for (int i = 0; i < atlases.Length; i++)
        {
            atlases[i]?.Dispose();
            atlases[i] = null;
        }
    }
}
