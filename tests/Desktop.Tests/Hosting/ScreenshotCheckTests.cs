/*
 * Checks the screenshot check, which counts the colours in each PNG of a folder and returns an
 * exit code. The images are made with raylib, with a known number of colours. The code is 0 when
 * every frame has enough, 1 for a blank frame or an empty folder, and 2 for a missing folder.
 */
using Raylib_cs;
using Image = Raylib_cs.Image;
using Velto.Desktop.Hosting;

namespace Velto.Desktop.Tests.Hosting;

public sealed class ScreenshotCheckTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("velto-shots").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The background is one colour and each drawn pixel adds another, told apart by its red value
    /// i. At 64 pixels wide the image has room for at most 64 colours.
    /// </summary>
    private void Png(string name, int colours)
    {
        Image img = Raylib.GenImageColor(64, 32, Raylib_cs.Color.SkyBlue);
        for (int i = 1; i < colours; i++) Raylib.ImageDrawPixel(ref img, i, 0, new Raylib_cs.Color((byte)i, (byte)(i * 3), (byte)(255 - i), (byte)255));
        Assert.True(Raylib.ExportImage(img, Path.Combine(folder, name)));
        Raylib.UnloadImage(img);
    }

    [Fact]
    public void Passes_drawn_frames_and_fails_a_blank_one()
    {
        Png("frame_000200.png", 40);
        // Exactly the minimum of 8 still passes.
        Png("frame_000400.png", 8);
        Assert.Equal(0, ScreenshotCheck.Run(folder, 8, TextWriter.Null));
        Assert.Equal(40, ScreenshotCheck.CountColours(Path.Combine(folder, "frame_000200.png")));

        Png("frame_000600.png", 1);
        var output = new StringWriter();
        Assert.Equal(1, ScreenshotCheck.Run(folder, 8, output));
        Assert.Contains("FAIL frame_000600.png: 1 colours", output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Fails_when_there_is_nothing_to_check()
    {
        var output = new StringWriter();
        Assert.Equal(1, ScreenshotCheck.Run(folder, 8, output));
        Assert.Equal(2, ScreenshotCheck.Run(Path.Combine(folder, "missing"), 8, output));
        Assert.All(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries), line => Assert.StartsWith("velto: --check-screenshots: ", line, StringComparison.Ordinal));
    }
}
