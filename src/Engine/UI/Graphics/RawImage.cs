namespace Velto.Engine;

/// <summary>Shows what a camera renders into a texture (a person's portrait on the main menu).</summary>
public sealed class RawImage : Graphic
{
    public RenderTexture? texture { get; set; }

    internal override void Draw(UiDrawContext context, in UiScreenBox box)
    {
        Color c = context.Fade(color);
        if (c.a <= 0f) return;
        context.output.Add(new UiDrawCommand
        {
            kind = texture is null ? UiDrawKind.Box : UiDrawKind.RawImage,
            rect = box.rect,
            color = c,
            rotation = box.rotation,
            fillAmount = 1f,
            texture = texture,
        });
    }
}
