namespace Velto.Desktop.Hosting;

/// <summary>Lays a message out in lines for the notice window.</summary>
internal static class NoticeLayout
{
    /// <summary>
    /// Breaks <paramref name="text"/> at spaces into lines no wider than <paramref name="width"/>;
    /// a word wider than a line (a long folder path) is broken where it has to be.
    /// </summary>
    public static List<string> Wrap(string text, float width, Func<string, float> measure)
    {
        var lines = new List<string>();
        string line = "";
        foreach (string word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string joined = line.Length == 0 ? word : line + " " + word;
            if (measure(joined) <= width)
            {
                line = joined;
                continue;
            }
            if (line.Length > 0) lines.Add(line);
            line = word;
            while (line.Length > 1 && measure(line) > width)
            {
                int fits = 1;
                while (fits < line.Length && measure(line[..(fits + 1)]) <= width) fits++;
                lines.Add(line[..fits]);
                line = line[fits..];
            }
        }
        if (line.Length > 0 || lines.Count == 0) lines.Add(line);
        return lines;
    }

    /// <summary>The window's height for that many lines above the button.</summary>
    public static int Height(int lines, float textSize, float lineGap, int margin, int buttonHeight) =>
        (int)MathF.Ceiling(margin + lines * (textSize + lineGap) + margin + buttonHeight + margin);
}
