/*
 * Exercises saving and loading of preferences against real files in a temporary folder. Loads go
 * through LoadIn, which enters the headless host's world first, and the warnings a load raises are
 * then looked up in that world's log. The tests cover a round trip, files that cannot be used at
 * all, and readable files holding values outside their limits.
 */
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.persistence;

public class PreferencesFileTests
{
    private static readonly DateTime Now = new(2026, 12, 25, 18, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Builds a new PreferencesFile for each load, so what comes back was read from disk and not
    /// remembered by the instance that saved it.
    /// </summary>
    private static Preferences LoadIn(TempFolder folder, HeadlessHost host)
    {
        using (host.World.Enter()) return new PreferencesFile(DiskFileSystem.Instance).Load(folder.Path, Now);
    }

    [Fact]
    public void What_is_saved_is_read_back_and_a_missing_file_gives_the_defaults()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(TestData.Options(folder.Path));
        Preferences first = LoadIn(folder, host);
        Assert.Equal((0.5f, 0.8f, false, ""), (first.musicVolume, first.effectsVolume, first.fullscreen, first.language));
        Assert.False(first.HasWindowSize);

        var chosen = new Preferences { musicVolume = 0.2f, effectsVolume = 1f, fullscreen = true, language = "zh",
            windowWidth = 600, windowHeight = 1000, windowPlaced = true, windowX = -40, windowY = 30 };
        using (host.World.Enter()) Assert.True(new PreferencesFile(DiskFileSystem.Instance).Save(folder.Path, chosen));

        Preferences back = LoadIn(folder, host);
        // Comparing the two records as JSON covers the serialized fields at once, including the
        // negative windowX.
        Assert.Equal(JsonUtility.ToJson(chosen), JsonUtility.ToJson(back));
        Assert.False(File.Exists(folder.File("preferences.json.tmp")));
    }

    /// <summary>
    /// Pairs a file's text with a fragment of the warning expected for it. In the last case the
    /// language value alone has MaxLength characters, so the JSON around it pushes the file past
    /// the limit.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles() => new()
    {
        { "", "the file is empty" },
        { "{\"musicVolume\":", "not a preferences record" },
        { "{\"language\":3}", "not a preferences record" },
        { "{\"musicVolume\":0.2,\"language\":\"" + new string('x', (int)PreferencesFile.MaxLength) + "\"}", "bytes long" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_and_the_defaults_are_used(string text, string reason)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("preferences.json"), text);
        using var host = new HeadlessHost(TestData.Options(folder.Path));

        Preferences read = LoadIn(folder, host);

        Assert.Equal(0.5f, read.musicVolume);
        Assert.Contains(host.World.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(reason, StringComparison.Ordinal));
        // The name ends in a varying part, hence the pattern. Exactly one copy must exist, with
        // its text unchanged.
        string kept = Assert.Single(Directory.GetFiles(folder.Path, "preferences.json.damaged-*"));
        Assert.Equal(text, File.ReadAllText(kept));
        Assert.False(File.Exists(folder.File("preferences.json")));
    }

    /// <summary>
    /// Volumes are clamped, so 1.5 becomes 1 and -2 becomes 0. The language "fr" falls back to the
    /// empty one, and a 20 by 30 window is dropped to width 0. An unknown field such as "extra" is
    /// ignored without a warning.
    /// </summary>
    [Theory]
    [InlineData("{\"musicVolume\":1.5,\"effectsVolume\":-2}", 1f, 0f, "", 0, true)]
    [InlineData("{\"language\":\"fr\",\"windowWidth\":20,\"windowHeight\":30}", 0.5f, 0.8f, "", 0, true)]
    [InlineData("{\"language\":\"zh\",\"windowWidth\":700,\"windowHeight\":900,\"extra\":1}", 0.5f, 0.8f, "zh", 700, false)]
    public void Values_out_of_range_are_brought_back_into_it(string json, float music, float effects, string language, int width, bool warned)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("preferences.json"), json);
        using var host = new HeadlessHost(TestData.Options(folder.Path));

        Preferences read = LoadIn(folder, host);

        Assert.Equal((music, effects, language, width), (read.musicVolume, read.effectsVolume, read.language, read.windowWidth));
        Assert.Equal(warned, host.World.Log.Entries.Any(e => e.Level == LogLevel.Warning));
    }
}
