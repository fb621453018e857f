using System.Diagnostics;
using System.Reflection;

namespace Velto.Tools;

/// <summary>
/// Listens to the probe of the game's methods on the game's thread. For each method run while
/// recording it notes the game method that called it and the game method at the bottom of the
/// call (the one the engine called: a button's handler, an Update, a routine's step).
/// </summary>
internal sealed class FlowRecorder : IDisposable
{
    private readonly Module game;
    private readonly Dictionary<int, int> tokens;
    private readonly FieldInfo sink;
    private readonly int thread = Environment.CurrentManagedThreadId;
    private readonly Dictionary<Module, bool> engineModules = new();
    private readonly HashSet<FlowCall> seen = new();
    private List<FlowCall>? recording;

    public FlowRecorder(Assembly gameAssembly, Dictionary<int, int> tokens)
    {
        game = gameAssembly.ManifestModule;
        this.tokens = tokens;
        Type probe = gameAssembly.GetType(FlowInstrumenter.ProbeType) ?? throw new InvalidOperationException("the game's assembly carries no probe");
        sink = probe.GetField(FlowInstrumenter.SinkField)!;
        sink.SetValue(null, new Action<int>(Hit));
    }

    public void Begin()
    {
        seen.Clear();
        recording = new List<FlowCall>();
    }

    /// <summary>The distinct calls since <see cref="Begin"/>, in the order they first came.</summary>
    public List<FlowCall> End()
    {
        List<FlowCall> calls = recording ?? new List<FlowCall>();
        recording = null;
        return calls;
    }

    public void Dispose() => sink.SetValue(null, null);

    private void Hit(int method)
    {
        if (recording is null || Environment.CurrentManagedThreadId != thread) return;
        StackFrame[] frames = new StackTrace(1, false).GetFrames();
        int caller = -1, root = method, bottom = method;
        bool self = true, direct = true;
        foreach (StackFrame frame in frames)
        {
            if (frame.GetMethod() is not { } m) continue;
            if (m.Module != game)
            {
                // The engine calling back into the game ends the run of direct calls.
                if (!self && Engine(m)) direct = false;
                continue;
            }
            if (!tokens.TryGetValue(m.MetadataToken, out int index)) continue;
            if (self)
            {
                self = false;
                continue;
            }
            if (direct)
            {
                if (caller < 0) caller = index;
                root = index;
            }
            bottom = index;
        }
        var call = new FlowCall(method, caller, root, bottom);
        if (seen.Add(call)) recording.Add(call);
    }

    private bool Engine(MethodBase m)
    {
        if (!engineModules.TryGetValue(m.Module, out bool engine))
            engineModules[m.Module] = engine = m.Module.Assembly.GetName().Name is "Velto.Engine" or "Velto.Platform";
        return engine;
    }
}
