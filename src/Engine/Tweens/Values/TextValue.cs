namespace Velto.Engine;

/// <summary>
/// Types a new text in over the old one. What both share at the start stays; the rest of the new
/// text appears evenly over the tween. Keeps the last string so steps that show no new character
/// allocate nothing.
/// </summary>
internal sealed class TextValue : TweenValue<string>
{
    private readonly bool richText;
    private int shared;
    private int total;
    private int shownCount = -1;
    private string shown = "";

    public TextValue(bool richText) => this.richText = richText;

    // Relative text is appended to the text already there.
    public override string Add(string a, string b) => a + b;
    public override string Subtract(string a, string b) => a;

    public override string Resolve(string start, string endSetting, bool relative)
    {
        string end = base.Resolve(start, endSetting, relative);
        shared = TextReveal.SharedPrefix(start, end, richText);
        total = TextReveal.VisibleLength(end, richText);
        shownCount = -1;
        return end;
    }

    public override string Evaluate(string start, string end, string change, float e, int increments)
    {
        int typed = total - shared;
        int count = e >= 1f ? total : shared + Math.Clamp((int)(typed * e + 0.5f), 0, typed);
        if (count == shownCount) return shown;
        shownCount = count;
        shown = TextReveal.Reveal(start, end, count, richText);
        return shown;
    }
}
