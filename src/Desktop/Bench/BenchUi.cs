/*
 * Builds one fixed list of draw commands in the constructor and appends that same list whenever
 * Add is called, so making the commands costs nothing during measured frames. BenchRunner passes
 * Add to the host as extra UI for the synthetic scene only, which is also the scene whose second
 * camera fills the preview texture used here. The three Add helpers lay out separate areas of the
 * screen: sprites at the top, shapes in the middle, the grid of texts at the bottom.
 */
using Velto.Desktop.Ui;

namespace Velto.Desktop.Bench;

/// <summary>
/// A busy game screen: every named sprite, forty texts (Latin, Chinese, rich text), boxes with
/// outlines and fills, a rotated label, a clipped text, a caret and the preview camera's picture.
/// Its screenshot doubles as a picture of everything the UI drawer can draw.
/// </summary>
internal sealed class BenchUi
{
    private const int Texts = 40;
    private readonly UiDrawCommand[] commands;

    public BenchUi()
    {
        var list = new List<UiDrawCommand>();
        AddSprites(list);
        AddShapes(list);
        AddTexts(list);
        commands = list.ToArray();
    }

    /// <summary>
    /// The 3 are the text commands in AddShapes: the rotated label, the clipped text and the rich
    /// text. BenchRunner prints this number, so a text added there must be counted here.
    /// </summary>
    public static int TextCount => Texts + 3;

    public void Add(World world, List<UiDrawCommand> into) => into.AddRange(commands);

    private static void AddSprites(List<UiDrawCommand> list)
    {
        string[] names = SpritePainter.KnownNames;
        for (int i = 0; i < names.Length; i++)
        {
            // Nine cells to a row, 58 apart: 52 for the sprite and 6 for the gap. Sprite 10 lands
            // in column 1 of row 1, at x = 70, y = 842.
            list.Add(new UiDrawCommand
            {
                kind = UiDrawKind.Sprite, rect = new Rect(12 + i % 9 * 58, 900 - i / 9 * 58, 52, 52), fillAmount = 1f,
                color = i % 2 == 0 ? Color.Html("#FFD24A") : Color.white, sprite = names[i],
            });
        }
        // An unknown name, put in the cell after the last known sprite, exercises the drawer's
        // handling of a missing sprite.
        list.Add(new UiDrawCommand { kind = UiDrawKind.Sprite, rect = new Rect(12 + names.Length % 9 * 58, 900 - names.Length / 9 * 58, 52, 52), color = Color.gray, sprite = "no such sprite", fillAmount = 1f });
    }

    private static void AddShapes(List<UiDrawCommand> list)
    {
        list.Add(Box(new Rect(12, 640, 100, 100), "#44CC66", 0.3f, radial: true, clockwise: true));
        list.Add(Box(new Rect(122, 640, 100, 100), "#CC4466", 0.3f, radial: true, clockwise: false));
        UiDrawCommand bar = Box(new Rect(240, 670, 280, 40), "#4466CC", 0.6f, radial: false, clockwise: false);
        // Half the bar's height of 40, so its ends are fully round.
        bar.cornerRadius = 20;
        bar.outlineColor = Color.white;
        bar.outlineWidth = 3;
        list.Add(bar);
        UiDrawCommand label = Box(new Rect(330, 560, 160, 50), "#FF8800", 1f, radial: false, clockwise: false);
        label.cornerRadius = 10;
        label.rotation = 15;
        list.Add(label);
        // Takes the box's rectangle and the same 15 degree rotation, so the text stays lined up
        // with it; change both angles together.
        list.Add(new UiDrawCommand { kind = UiDrawKind.Text, rect = label.rect, rotation = 15, color = Color.white, text = "Rotated", fontSize = 28, bold = true, alignment = TextAnchor.MiddleCenter });
        // The text box spans y 470 to 620 but the clip only 540 to 620, so 80 of its 150 units can
        // show.
        list.Add(new UiDrawCommand
        {
            kind = UiDrawKind.Text, rect = new Rect(12, 470, 280, 150), color = Color.white, fontSize = 22, wrap = true, alignment = TextAnchor.UpperLeft,
            text = "A long text that wraps over several lines and is clipped at the bottom of its box", clip = new Rect(12, 540, 280, 80),
        });
        list.Add(new UiDrawCommand { kind = UiDrawKind.Caret, rect = new Rect(296, 585, 3, 30), color = Color.white });
        list.Add(new UiDrawCommand { kind = UiDrawKind.RawImage, rect = new Rect(330, 340, 190, 190), color = Color.white, texture = BenchScene.Preview });
        list.Add(new UiDrawCommand
        {
            kind = UiDrawKind.Text, rect = new Rect(12, 340, 300, 110), color = Color.white, fontSize = 26, wrap = true, richText = true, alignment = TextAnchor.MiddleLeft,
            text = " 加载... <b>Bold</b> <color=#FF6666>red</color> <size=40>big</size> 龍",
        });
    }

    private static void AddTexts(List<UiDrawCommand> list)
    {
        for (int i = 0; i < Texts; i++)
        {
            // Four columns and ten rows: the last text, i = 39, sits at x = 405, y = 291 and ends
            // at 321, below the shapes, which start at 340. More rows would run into them.
            var rect = new Rect(6 + i % 4 * 133, 12 + i / 4 * 31, 128, 30);
            list.Add(new UiDrawCommand { kind = UiDrawKind.Box, rect = rect, color = new Color(0.1f, 0.12f, 0.25f, 0.7f), cornerRadius = 8, fillAmount = 1f });
            // The test for 5 comes first, so 15 shows the Chinese text and not an answer. Of the
            // 40 texts, 8 are Chinese, 11 are answers and 21 are rich text, in font sizes 13, 16
            // and 19.
            list.Add(new UiDrawCommand
            {
                kind = UiDrawKind.Text, rect = rect, color = Color.white, fontSize = 13 + i % 3 * 3, alignment = TextAnchor.MiddleCenter, richText = true, wrap = true,
                text = i % 5 == 0 ? " 加载..." : i % 3 == 0 ? "Answer " + i : "<b>Gold</b> <color=#FFD24A>+" + i + "</color>",
            });
        }
    }

    /// <summary>
    /// Sets only the fill and colour; callers add corners, outline or rotation before putting the
    /// command in the list. The fill origin depends on the kind of fill, and the direction flag is
    /// passed on even for straight fills.
    /// </summary>
    private static UiDrawCommand Box(Rect rect, string color, float fill, bool radial, bool clockwise) => new()
    {
        kind = UiDrawKind.Box, rect = rect, color = Color.Html(color), fillAmount = fill, radialFill = radial, fillClockwise = clockwise, fillOrigin = radial ? 2 : 0,
    };
}
