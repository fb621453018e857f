namespace Velto.Desktop.Bench;

/// <summary>About forty texts, twenty boxes and a row of icons, as a busy game screen has.</summary>
internal sealed class BenchUi
{
    private const int Texts = 40;
    private readonly UiDrawCommand[] commands;

    public BenchUi()
    {
        var list = new List<UiDrawCommand>();
        string[] names = ["coin", "heart", "star", "lock", "gift", "skull", "key", "home", "play", "question"];
        for (int i = 0; i < 20; i++)
            list.Add(new UiDrawCommand
            {
                kind = UiDrawKind.Box, rect = new Rect(10 + i % 4 * 130, 40 + i / 4 * 150, 120, 60), color = new Color(0.1f, 0.1f, 0.2f, 0.6f),
                cornerRadius = 14, fillAmount = 1f, outlineColor = Color.white, outlineWidth = i % 2 * 3,
            });
        for (int i = 0; i < names.Length; i++)
            list.Add(new UiDrawCommand { kind = UiDrawKind.Sprite, rect = new Rect(10 + i * 52, 880, 48, 48), color = Color.Html("#FFD24A"), sprite = names[i], fillAmount = 1f });
        for (int i = 0; i < Texts; i++)
            list.Add(new UiDrawCommand
            {
                kind = UiDrawKind.Text, rect = new Rect(10 + i % 2 * 265, 20 + i / 2 * 42, 255, 40), color = Color.white,
                text = i % 5 == 0 ? " 加载..." : i % 3 == 0 ? "Answer number " + i : "<b>Gold</b> 1,250 <color=#FFD24A>+" + i + "</color>",
                fontSize = 14 + i % 4 * 6, alignment = TextAnchor.MiddleCenter, wrap = true, richText = true, lineSpacing = 1f,
            });
        commands = list.ToArray();
    }

    public int TextCount => Texts;

    public void Add(World world, List<UiDrawCommand> into) => into.AddRange(commands);
}
