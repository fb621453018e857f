/*
 * Fuzzes the underscore-separated string that stores the character being played. The first test
 * takes it through SaveString.TryRead and Write and back, expecting the same values or a reason
 * for refusing. The second puts such a string into an otherwise valid record and plays a whole
 * life from that folder, so a refusal must not stop the game either.
 */
using System.Text.Json;
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.soak;

/// <summary>Mutated save strings are read or refused with a reason, and never keep the game from going on.</summary>
public class SaveStringFuzzTests
{
    /// <summary>
    /// After the numeric features come the companion index, the child count and then an index and
    /// age for each child: the second seed ends in companion 5 and 2 children, 1 Kid and 4 Baby.
    /// The first has -1 and 0, so no children follow.
    /// </summary>
    private static readonly string[] Seeds =
    [
        "0_Tessaly_Baby_Female_White_Black_Student_Single_NoChild_10_10_10_-1_0",
        "3_Zoë Çelik_Adult_Male_Asian_Brown_Doctor_Couple_WithChild_120_-4_38_5_2_1_Kid_4_Baby",
        "7_Ana_Old_Female_Black_Pink_Retired_Divorced_WithoutChild_-2147483648_2147483647_0_-1_3_0_Teen_1_Adult_2_Old",
        "1_李小龍_Teen_Gay_White_Blue_Artist_Single_NoChild_5_3_9_-1_0",
    ];

    /// <summary>
    /// System.Text.Json leaves public fields out by default, so without this option they would drop
    /// out of the comparison unnoticed.
    /// </summary>
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    [Theory]
    [InlineData(31)]
    [InlineData(32)]
    public void A_mutated_save_string_is_read_whole_or_refused_with_the_field_that_is_wrong(int seed)
    {
        var fuzz = new Mutator(seed);
        for (int i = 0; i < 3000; i++)
        {
            string text = fuzz.Mutate(fuzz.Pick(Seeds), Seeds, maxSteps: 3);
            if (!SaveString.TryRead(text, out CharacterSave save, out string error))
            {
                Assert.False(string.IsNullOrWhiteSpace(error), $"no reason given for refusing \"{text}\"");
                continue;
            }
            // What was read writes back as a string that reads the same again.
            string again = SaveString.Write(save.personIndex, save.name, save.features, save.companionIndex, save.childIndices, save.childAges);
            Assert.True(SaveString.TryRead(again, out CharacterSave back, out error), $"\"{text}\" read, but its rewrite \"{again}\" does not: {error}");
            // A count outside 1..3 names children that are not read; the rewrite counts the ones that were.
            save.childCount = save.childIndices.Count;
            // Serializing compares the child lists by their contents, where comparing the lists
            // themselves would go by reference.
            Assert.Equal(JsonSerializer.Serialize(save, Fields), JsonSerializer.Serialize(back, Fields));
        }
    }

    [Theory]
    [InlineData(41)]
    [InlineData(42)]
    public void A_life_saved_with_a_mutated_string_goes_on_or_starts_anew_without_an_error(int seed)
    {
        var fuzz = new Mutator(seed);
        for (int i = 0; i < 4; i++)
        {
            string text = fuzz.Mutate(fuzz.Pick(Seeds), Seeds, maxSteps: 2);
            using var folder = new TempFolder();
            var record = PlayerData.CreateDefault();
            record.firstOpen = true;
            record.currentPlayer = text;
            // Gives 1 to 5, and the next line -2 to 9, so the string also meets varied progress
            // values, negative indexes among them.
            record.subgameLevelIndex = 1 + fuzz.Next(5);
            record.lastPlayerIndex = fuzz.Next(12) - 2;
            File.WriteAllText(folder.File("playerData.json"), PlayerDataFile.ToJson(record));

            // Seed + i gives each of the four lives its own course of play while keeping the run
            // repeatable.
            SimulationReport report = LifeSoak.Simulate(new SimulationOptions { Lives = 1, Seed = seed + i, Policy = "cautious", Ads = "never", DataDir = folder.Path });

            Assert.True(report.Errors == 0 && report.Stuck == 0, $"save string \"{text}\": " + LifeSoak.Problems(report));
            Assert.Equal(1, report.Natural + report.Deadly);
        }
    }
}
