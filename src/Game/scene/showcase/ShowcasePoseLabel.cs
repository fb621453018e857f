/// <summary>Shows which pose a posed figure ended up in.</summary>
internal class ShowcasePoseLabel : Component
{
    public poses? figure;
    public Text? label;
    public string prefix = "";

    private int shown = -1;

    public override void LateUpdate()
    {
        if (figure is not { IsAlive: true } || label is not { IsAlive: true } || figure.pose == shown) return;
        shown = figure.pose;
        label.text = prefix + shown;
    }
}
