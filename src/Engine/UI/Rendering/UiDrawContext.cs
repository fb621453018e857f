namespace Velto.Engine;

/// <summary>What a graphic needs to add its draw commands: the output, the group opacity and text metrics.</summary>
internal sealed class UiDrawContext
{
    public List<UiDrawCommand> output = new();
    public float alpha = 1f;
    public ITextMeasurer measurer = EstimatedTextMeasurer.Instance;
    public float unscaledTime;

    public Color Fade(Color c) => new(c.r, c.g, c.b, c.a * alpha);
}
