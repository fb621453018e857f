/*
 * Runs the longest-text check in three window sizes for both English and Chinese, six cases in
 * all. Each case builds its own scene, fills it and only then collects the faults.
 */
namespace Velto.Desktop.Tests.Ui;

public class TextFitTests
{
    public static TheoryData<int, int, string> Windows()
    {
        var cases = new TheoryData<int, int, string>();
        foreach (string language in new[] { Languages.English, Languages.Chinese })
        {
            cases.Add(540, 960, language);
            cases.Add(1080, 1920, language);
            cases.Add(1280, 720, language);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_text_of_every_panel_fits_its_box_at_its_longest_without_breaking_a_word(int width, int height, string language)
    {
        using var scene = new FitScene(width, height, language);
        scene.ShowEverythingAtItsLongest();
        List<string> faults = scene.Faults();
        // Asserting on the whole list, not on each text, makes one failing run report every text
        // that does not fit.
        Assert.True(faults.Count == 0, $"{faults.Count} texts do not fit at {width}x{height} in {language}:\n" + string.Join("\n", faults));
    }
}
