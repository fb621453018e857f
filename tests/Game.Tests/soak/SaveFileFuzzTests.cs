/*
 * Fuzzes the save file at two levels. PlayerDataFile.Parse is given mutated JSON text and must
 * return a complete record or a reason; DataManagerHost then starts over files with mutated text
 * and overwritten bytes. In the second test Parse also decides what to expect: a file it can read
 * is kept in use, and one it refuses must be set aside.
 */
using Velto.Game.Tests.persistence;
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.soak;

/// <summary>Mutated save files are read or refused with a reason; none keeps the game from starting.</summary>
public class SaveFileFuzzTests
{
    /// <summary>
    /// A default record and one with nearly every field filled in, so that mutations also reach
    /// long strings, negative numbers and non-ASCII letters.
    /// </summary>
    private static readonly string[] Seeds =
    [
        PlayerDataFile.ToJson(PlayerData.CreateDefault()),
        PlayerDataFile.ToJson(new PlayerData(true, true, 41, 3, 0, 0, 12, 2, "b", 950, false, true, false, "9.8.7", 4, true,
            "2_Zoë_Adult_Female_White_Black_Doctor_Couple_WithChild_31_-4_120_5_2_1_Kid_3_Baby", 2, "Ana_Ben_", 2, 3)),
    ];

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    public void A_mutated_save_text_is_read_as_a_whole_record_or_refused_with_a_reason(int seed)
    {
        var fuzz = new Mutator(seed);
        for (int i = 0; i < 3000; i++)
        {
            string text = fuzz.Mutate(fuzz.Pick(Seeds), Seeds, maxSteps: 4);
            PlayerData? data = PlayerDataFile.Parse(text, out string reason);
            if (data is null)
            {
                Assert.False(string.IsNullOrWhiteSpace(reason), $"no reason given for refusing {text}");
                continue;
            }
            Assert.Equal("", reason);
            // Mutation can drop a field or turn it into null; a record that is accepted must still
            // have these strings filled.
            Assert.NotNull(data.currentPlayer);
            Assert.NotNull(data.menuPeopleNames);
            Assert.NotNull(data.segmantation);
            Assert.NotNull(data.version);
            // Whatever was read is written back as a record that reads again the same.
            string written = PlayerDataFile.ToJson(data);
            // Compares the JSON of the first and second reading, so a value that changes on its
            // way through the file shows up as a difference.
            Assert.Equal(written, PlayerDataFile.ToJson(PlayerDataFile.Parse(written, out _)!));
        }
    }

    [Fact]
    public void Half_a_surrogate_pair_in_the_text_is_refused_rather_than_thrown()
    {
        // The C# escape puts a lone low surrogate into the string itself, which has no valid UTF-8
        // form.
        Assert.Null(PlayerDataFile.Parse("{\"currentPlayer\":\"\uDC00\"}", out string reason));
        Assert.Contains("not text a record can be read from", reason, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(21)]
    [InlineData(22)]
    public void Random_bytes_in_the_save_file_are_kept_aside_and_the_game_starts(int seed)
    {
        var fuzz = new Mutator(seed);
        for (int i = 0; i < 12; i++)
        {
            byte[] bytes = System.Text.Encoding.UTF8.GetBytes(fuzz.Mutate(fuzz.Pick(Seeds), Seeds, maxSteps: 6));
            // The start value is drawn once, so 0 to 7 bytes are overwritten; this can break a
            // multi-byte character, which mutating text cannot do.
            for (int k = fuzz.Next(8); k > 0; k--) bytes[fuzz.Next(bytes.Length)] = (byte)fuzz.Next(256);
            bool readable = PlayerDataFile.Parse(System.Text.Encoding.UTF8.GetString(bytes), out _) is not null;

            using var dm = new DataManagerHost(prepare: f => File.WriteAllBytes(f.File("playerData.json"), bytes), rethrow: true);
            dm.Ready();

            Assert.Equal(DataManager.Status.ready, dm.Manager.GetStatus());
            // Checked both ways: a refused file must be set aside and logged, and a readable one
            // must cause neither.
            Assert.Equal(!readable, File.Exists(dm.SavePath + ".damaged-20260314T092653Z"));
            Assert.Equal(!readable, dm.Logged("could not be read ("));
            Assert.NotNull(dm.SavedRecord());
        }
    }
}
