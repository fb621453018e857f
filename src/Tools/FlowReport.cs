namespace Velto.Tools;

/// <summary>
/// The files and folders of one flow, and the calls between them. The flow's own calls are the
/// game calling the game directly, from the press, a routine or a poll that now does something
/// new; a screen or object that is made, wakes up, is shown or goes away because of it, and the scene's
/// builders making the objects it asks for, begin calls of their own, counted only among
/// everything the flow sets going.
/// </summary>
internal sealed class FlowReport
{
    // The automatic player only drives the game to the flow's start.
    private const string Driver = "simulation";
    private const string Builders = "scene";
    private static readonly string[] Lifecycle = [".Awake", ".OnEnable", ".Start", ".OnDisable", ".OnDestroy", "..ctor", "..cctor"];

    private readonly SortedSet<string> files = new(StringComparer.Ordinal);
    private readonly SortedSet<string> folders = new(StringComparer.Ordinal);
    private readonly List<string> reached = new();
    private readonly SortedSet<string> fileCalls = new(StringComparer.Ordinal);
    private readonly SortedSet<string> folderCalls = new(StringComparer.Ordinal);
    private readonly SortedSet<string> methodsRun = new(StringComparer.Ordinal);
    private readonly SortedSet<string> allFiles = new(StringComparer.Ordinal);
    private readonly SortedSet<string> allFolders = new(StringComparer.Ordinal);
    private int unplaced;

    public static FlowReport Of(FlowMethods methods, List<FlowCall> idle, List<FlowCall> played)
    {
        var polled = new HashSet<(int, int)>();
        var polledAll = new HashSet<(int, int)>();
        foreach (FlowCall c in idle)
        {
            polled.Add((c.Method, c.Root));
            polledAll.Add((c.Method, c.Base));
        }
        var report = new FlowReport();
        foreach (FlowCall c in played)
        {
            if (methods.FolderOf(c.Base) == Driver || methods.Files[c.Method] is not { } file)
            {
                report.unplaced++;
                continue;
            }
            if (!polledAll.Contains((c.Method, c.Base)))
            {
                report.allFiles.Add(file);
                report.allFolders.Add(methods.FolderOf(c.Method)!);
            }
            if (!polled.Contains((c.Method, c.Root)) && !Wakes(methods.Names[c.Root]) && methods.FolderOf(c.Root) != Builders) report.Add(methods, c, file);
        }
        return report;
    }

    private static bool Wakes(string name)
    {
        foreach (string l in Lifecycle)
            if (name.EndsWith(l, StringComparison.Ordinal)) return true;
        return false;
    }

    private void Add(FlowMethods methods, FlowCall call, string file)
    {
        files.Add(file);
        methodsRun.Add(file + ": " + methods.Names[call.Method]);
        string folder = methods.FolderOf(call.Method)!;
        if (folders.Add(folder)) reached.Add(folder);
        if (call.Caller < 0 || methods.Files[call.Caller] is not { } from || from == file) return;
        fileCalls.Add(from + " -> " + file);
        string fromFolder = methods.FolderOf(call.Caller)!;
        if (fromFolder != folder) folderCalls.Add(fromFolder + " -> " + folder);
    }

    public void Write(string flow, TextWriter output, bool listCalls, bool listMethods = false)
    {
        output.WriteLine($"{flow}: {files.Count} files in {folders.Count} folders; {fileCalls.Count} calls between files, "
            + $"{folderCalls.Count} between folders; with all it sets going {allFiles.Count} files in {allFolders.Count} folders");
        output.WriteLine("  folders in the order first reached: " + string.Join(" -> ", reached));
        output.WriteLine("  between folders: " + string.Join(", ", folderCalls));
        foreach (string f in files) output.WriteLine("  " + f);
        if (listCalls)
            foreach (string c in fileCalls) output.WriteLine("    " + c);
        if (listMethods)
            foreach (string m in methodsRun) output.WriteLine("    " + m);
    }
}
