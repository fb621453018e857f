/// <summary>
/// How an answer box tells a price from a need: a price (paid when the lane is taken) is a dark
/// pill with its amount, a need (it must hold, nothing is paid) a light badge reading "72+".
/// </summary>
internal static class CostLook
{
    public static readonly Color PriceFill = new(0.1f, 0.08f, 0.16f, 0.55f);
    public static readonly Color BadgeFill = new(1f, 1f, 1f, 0.92f);
    public static readonly Color BadgeOutline = new(0.23f, 0.18f, 0.31f, 1f);
    public static readonly Color BadgeInk = new(0.23f, 0.18f, 0.31f, 1f);

    /// <summary>Writes the amount on its pill in the look of a price or of a need, and shows the pill.</summary>
    public static void Show(Text text, int amount, bool need)
    {
        text.text = need ? NumberTexts.AtLeast(amount) : NumberTexts.Of(amount);
        text.color = need ? BadgeInk : Color.white;
        if (text.transform.parent is not { IsAlive: true } holder) return;
        if (holder.GetComponent<Image>() is { IsAlive: true } pill)
        {
            pill.color = need ? BadgeFill : PriceFill;
            pill.outlineColor = BadgeOutline;
            pill.outlineWidth = need ? 4f : 0f;
        }
        holder.gameObject.SetActive(true);
    }
}
