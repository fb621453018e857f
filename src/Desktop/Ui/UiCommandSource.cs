namespace Velto.Desktop.Ui;

/// <summary>This frame's UI draw commands from the engine's UI model, measured with the host's fonts.</summary>
internal sealed class UiCommandSource
{
    private readonly UiRenderList list = new();

    public UiCommandSource(ITextMeasurer measurer) => list.textMeasurer = measurer;

    public List<UiDrawCommand> Commands { get; } = new(256);

    public List<UiDrawCommand> Collect(World world)
    {
        list.Collect(world, Commands);
        return Commands;
    }
}
