using Raylib_cs;
using Image = Raylib_cs.Image;
using Color = Raylib_cs.Color;

namespace Velto.Desktop.Hosting;

/// <summary>
/// Tells a drawn frame from a blank one: every PNG in a folder must hold at least a number of
/// distinct colours. Reading images needs no window.
/// </summary>
internal static class ScreenshotCheck
{
    public static int Run(string folder, int minColours, TextWriter output)
    {
        if (!Directory.Exists(folder))
        {
            // A folder that is not there is a wrong option, not a failed check.
            output.WriteLine($"velto: --check-screenshots: there is no folder '{folder}'");
            return 2;
        }
        string[] files = Directory.GetFiles(folder, "*.png");
        Array.Sort(files, StringComparer.Ordinal);
        if (files.Length == 0)
        {
            output.WriteLine($"velto: --check-screenshots: no screenshots (*.png) in '{folder}'");
            return 1;
        }
        int failed = 0;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        foreach (string file in files)
        {
            int colours = CountColours(file);
            bool ok = colours >= minColours;
            if (!ok) failed++;
            output.WriteLine($"{(ok ? "ok  " : "FAIL")} {Path.GetFileName(file)}: {colours} colours");
        }
        output.WriteLine(failed == 0 ? $"All {files.Length} screenshots have at least {minColours} colours" : $"{failed} of {files.Length} screenshots have fewer than {minColours} colours");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>Distinct RGB colours of a PNG; 0 when it cannot be read.</summary>
    public static unsafe int CountColours(string path)
    {
        Image img = Raylib.LoadImage(path);
        if (img.Data == null) return 0;
        try
        {
            Color* pixels = Raylib.LoadImageColors(img);
            var seen = new HashSet<int>();
            int count = img.Width * img.Height;
            for (int i = 0; i < count; i++) seen.Add(pixels[i].R << 16 | pixels[i].G << 8 | pixels[i].B);
            Raylib.UnloadImageColors(pixels);
            return seen.Count;
        }
        finally
        {
            Raylib.UnloadImage(img);
        }
    }
}
