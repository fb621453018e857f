using System.Reflection;

namespace Velto.Desktop.Ui;

/// <summary>
/// Asks the engine's UI model for this frame's draw commands. The model's collector is looked up
/// once by name, so the host keeps working while the model is still being written.
/// </summary>
internal sealed class UiCommandSource
{
    private static readonly string[] CollectorTypes = ["Velto.Engine.UiRenderList", "Velto.Engine.UI.UiRenderList"];
    private readonly Action<World, List<UiDrawCommand>>? collect;

    public UiCommandSource(Action<string> log)
    {
        collect = Find();
        if (collect is null) log("The engine has no UI collector yet; no UI is drawn");
    }

    public List<UiDrawCommand> Commands { get; } = new(256);

    public bool Available => collect is not null;

    public List<UiDrawCommand> Collect(World world)
    {
        Commands.Clear();
        if (collect is null) return Commands;
        world.MakeCurrent();
        collect(world, Commands);
        return Commands;
    }

    private static Action<World, List<UiDrawCommand>>? Find()
    {
        Assembly engine = typeof(World).Assembly;
        foreach (string name in CollectorTypes)
        {
            MethodInfo? m = engine.GetType(name)?.GetMethod("Collect", BindingFlags.Public | BindingFlags.Static, [typeof(World), typeof(List<UiDrawCommand>)]);
            if (m is not null && m.ReturnType == typeof(void))
                return m.CreateDelegate<Action<World, List<UiDrawCommand>>>();
        }
        return null;
    }
}
