namespace Velto.Engine;

/// <summary>
/// Turns the UI of a world into draw commands for the host: every active root canvas in sorting
/// order, each tree in hierarchy order, back to front, already laid out in screen pixels (origin
/// bottom-left), with every opacity group's alpha applied. Reuses its buffers, so a static UI
/// costs no allocation per frame.
/// </summary>
public sealed class UiRenderList
{
    private readonly UiDrawContext context = new();
    private GameObject? ringTarget;

    /// <summary>The host's font metrics for best-fit texts and the caret; estimated when not set.</summary>
    public ITextMeasurer? textMeasurer { get; set; }

    /// <summary>Clears the output and fills it with this frame's UI.</summary>
    public void Collect(World world, List<UiDrawCommand> output)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(output);
        output.Clear();
        using World.Scope scope = world.Enter();
        UiLayout.Refresh();
        UiRegistry.SortCanvases();

        context.output = output;
        context.measurer = textMeasurer ?? EstimatedTextMeasurer.Instance;
        context.unscaledTime = world.Time.unscaledTime;
        ringTarget = EventSystem.current?.focusRingTarget;
        List<Canvas> canvases = UiRegistry.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            Canvas canvas = canvases[i];
            if (!canvas.isActiveAndEnabled || !canvas.isRootCanvas) continue;
            context.alpha = 1f;
            DrawNode(canvas.transform);
        }
    }

    private void DrawNode(Transform node)
    {
        GameObject go = node.gameObject;
        if (!go.activeInHierarchy) return;
        float alphaAbove = context.alpha;
        Graphic? graphic = null;
        InputField? field = null;
        List<Component> components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c.destroyed || !c.enabled) continue;
            if (c is CanvasGroup group) context.alpha *= group.alpha;
            else if (c is Graphic g) graphic ??= g;
            else if (c is InputField f) field = f;
        }

        if (context.alpha > 0f)
        {
            if (graphic is not null && node is RectTransform rt && UiScreenBox.TryMeasure(rt, out UiScreenBox box)) graphic.Draw(context, box);
            for (int i = 0; i < node.childCount; i++) DrawNode(node.GetChild(i));
            field?.DrawCaret(context);
            if (go == ringTarget && node is RectTransform ringRect) AddFocusRing(ringRect, graphic);
        }
        context.alpha = alphaAbove;
    }

    // Over the control and its contents, under whatever is drawn after it.
    private void AddFocusRing(RectTransform rt, Graphic? graphic)
    {
        if (!UiScreenBox.TryMeasure(rt, out UiScreenBox box)) return;
        float radius = graphic is Image image ? image.cornerRadius * box.scale : 0f;
        context.output.Add(new UiDrawCommand
        {
            kind = UiDrawKind.FocusRing,
            rect = box.rect,
            rotation = box.rotation,
            cornerRadius = radius,
            color = context.Fade(Color.white),
            outlineWidth = MathF.Max(3f, 14f * box.scale),
            fillAmount = 1f,
        });
    }
}
