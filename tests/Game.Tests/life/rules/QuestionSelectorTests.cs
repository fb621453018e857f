/*
 * Checks which question a QuestionSelector draws and from which sheet, including what it falls
 * back to when rows were already asked, do not suit the character or could end the life. `Sheet`
 * builds small sheets from ids parted by spaces, and the prefix of an id sets the kind of its row.
 * The drawing tests start a HeadlessHost with a seed, pass an age sheet, a random sheet and the
 * asked ids to `Pick`, and read back the question and its source. The last two tests cover
 * allocation and the slots where growth falls.
 */
using static Velto.Game.Tests.life.Rows;

namespace Velto.Game.Tests.life.rules;

public class QuestionSelectorTests
{
    // Rows named "male..." ask for a male character, which the kid girl of these tests is not;
    // rows named "dead..." are deadly questions whose middle answer ends the life; "aging..." rows grow the character.
    private static GoogleQuestions Sheet(string ids)
    {
        var rows = new List<QuestionData>();
        foreach (string id in ids.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            rows.Add(id.StartsWith("male", StringComparison.Ordinal) ? Row(id, "precondition01=Gender:Male")
                : id.StartsWith("dead", StringComparison.Ordinal) ? Row(id, "effectType=DeadlyQuestion", "answer02=Jump", "answer02Fx01=Age:Dead")
                : id.StartsWith("aging", StringComparison.Ordinal) ? Row(id, "effectType=Aging")
                : Row(id));
        var sheet = new GoogleQuestions();
        sheet.SetQuestions(rows);
        return sheet;
    }

    /// <summary>
    /// A row is passed over when it was asked or when its precondition fails. With k1 asked and
    /// male1 unsuitable, the age sheet is used up and r1 comes from the random sheet; with k1 and
    /// r1 both asked, k1 is repeated. Repeats forgive only the asking, never the precondition:
    /// male1 stays barred, so the repeat falls to r1, and with only male rows nothing is drawn.
    /// </summary>
    [Theory]
    [InlineData("k1 k2", "r1", "", nameof(QuestionSource.AgeSheet), "k1 k2")]
    [InlineData("k1 male1", "r1", "", nameof(QuestionSource.AgeSheet), "k1")]
    [InlineData("k1 male1", "r1 male2", "k1", nameof(QuestionSource.RandomSheet), "r1")]
    [InlineData("k1", "r1", "k1 r1", nameof(QuestionSource.AgeSheetAgain), "k1")]
    [InlineData("male1", "r1", "r1", nameof(QuestionSource.RandomSheetAgain), "r1")]
    [InlineData("", "", "", nameof(QuestionSource.None), "")]
    [InlineData("male1", "male2", "", nameof(QuestionSource.None), "")]
    public void The_draw_falls_back_from_the_age_sheet_to_the_random_sheet_then_to_repeats(
        string ageRows, string randomRows, string asked, string sourceName, string possible)
    {
        QuestionSource source = Enum.Parse<QuestionSource>(sourceName);
        // The draw is random, so the source and the set of possible ids have to hold for several
        // seeds, not for one lucky draw.
        foreach (int seed in new[] { 1, 2, 3, 5, 8 })
        {
            using var host = new HeadlessHost(new WorldOptions { Seed = seed });
            var features = new PlayerFeatures { age = AgeEnum.Kid, gender = GenderEnum.Female };
            var askedIds = new List<string>(asked.Split(' ', StringSplitOptions.RemoveEmptyEntries));

            Question? q = new QuestionSelector().Pick(Sheet(ageRows), Sheet(randomRows), features, askedIds,
                QuestionType.SingleQuestion, EffectType.Random, out QuestionSource from);

            Assert.Equal(source, from);
            if (possible.Length == 0) Assert.Null(q);
            else Assert.Contains(q!.QuestionID, possible.Split(' '));
            // Pick only reads the asked list. Adding the drawn id is left to its caller, without
            // which the same question could come again as a fresh one.
            Assert.Equal(asked.Split(' ', StringSplitOptions.RemoveEmptyEntries), askedIds);
        }
    }

    /// <summary>
    /// Sparing outranks both the tag and freshness. In the first row a deadly question is wanted,
    /// but the plain k1 comes instead, and aging1 is not taken as a substitute. In the third, the
    /// asked k1 is repeated although dead2 is still fresh, and in the last, drawing nothing is
    /// preferred to a deadly row.
    /// </summary>
    [Theory]
    [InlineData("dead1 k1 aging1", "r1", "", EffectType.DeadlyQuestion, nameof(QuestionSource.AgeSheet), "k1")]
    [InlineData("dead1 k1", "r1", "k1", EffectType.Random, nameof(QuestionSource.RandomSheet), "r1")]
    [InlineData("dead1 k1", "dead2", "k1", EffectType.Random, nameof(QuestionSource.AgeSheetAgain), "k1")]
    [InlineData("dead1", "dead2", "", EffectType.Random, nameof(QuestionSource.None), "")]
    public void A_selector_that_spares_the_life_draws_no_question_that_can_end_it_even_as_a_fallback(
        string ageRows, string randomRows, string asked, EffectType tag, string sourceName, string possible)
    {
        QuestionSource source = Enum.Parse<QuestionSource>(sourceName);
        foreach (int seed in new[] { 1, 2, 3, 5, 8, 13 })
        {
            using var host = new HeadlessHost(new WorldOptions { Seed = seed });
            var features = new PlayerFeatures { age = AgeEnum.Kid, gender = GenderEnum.Female };
            var askedIds = new List<string>(asked.Split(' ', StringSplitOptions.RemoveEmptyEntries));
            var selector = new QuestionSelector { SparesLife = true };

            Question? q = selector.Pick(Sheet(ageRows), Sheet(randomRows), features, askedIds, QuestionType.SingleQuestion, tag, out QuestionSource from);

            Assert.Equal(source, from);
            Assert.Equal(possible, q?.QuestionID ?? "");
            // The same draw without sparing may well end the life.
            selector.SparesLife = false;
            // In the last row this finds a question where the sparing draw found none, so it was
            // the flag that emptied the choice and not the sheets.
            Assert.NotNull(selector.Pick(Sheet(ageRows), Sheet(randomRows), features, askedIds, QuestionType.SingleQuestion, tag, out _));
        }
    }

    [Fact]
    public void A_character_without_a_stage_draws_from_the_random_sheet_once_not_twice()
    {
        using var host = new HeadlessHost(new WorldOptions { Seed = 4 });
        GoogleQuestions random = Sheet("r1");
        // One sheet stands in both places and its only row was asked, so r1 can come only as a
        // repeat. The age place is tried first, hence AgeSheetAgain although the sheet is the
        // random one.
        Question? q = new QuestionSelector().Pick(random, random, new PlayerFeatures(), ["r1"],
            QuestionType.SingleQuestion, EffectType.Random, out QuestionSource from);
        Assert.Equal(("r1", QuestionSource.AgeSheetAgain), (q!.QuestionID, from));
    }

    [Fact]
    public void A_selector_with_room_made_for_a_sheet_draws_from_it_without_allocating()
    {
        using var host = new HeadlessHost(new WorldOptions { Seed = 6 });
        var ids = new List<string>();
        for (int i = 0; i < 40; i++) ids.Add("k" + i);
        GoogleQuestions sheet = Sheet(string.Join(' ', ids));
        var features = new PlayerFeatures { age = AgeEnum.Kid, gender = GenderEnum.Female };
        var asked = new List<string>();
        // A selector is new with each level; the smallest of a few passes leaves out the runtime's one-off work.
        long least = long.MaxValue;
        for (int pass = 0; pass < 5; pass++)
        {
            var selector = new QuestionSelector();
            // Room for all rows is made before the counter is read, so the buffers do not count
            // against Pick. Without this call the draw might have to grow them while it is
            // measured.
            selector.Reserve(sheet.Index.All.Length);
            // The counter belongs to the current thread, so allocations by tests running on other
            // threads do not disturb the result.
            long before = GC.GetAllocatedBytesForCurrentThread();
            selector.Pick(sheet, sheet, features, asked, QuestionType.SingleQuestion, EffectType.Random, out _);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }

    /// <summary>
    /// Slots count from 0, so the last one is count - 1. Slot 4 with period 2 grows the character
    /// when there are 6 slots but not when there are 5, because it is then the last. Slot 0 is
    /// excluded although it is a multiple of the period, and a period of 0 means no growth instead
    /// of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 6, false)]
    [InlineData(2, 2, 6, true)]
    [InlineData(3, 2, 6, false)]
    [InlineData(4, 2, 6, true)]
    [InlineData(4, 2, 5, false)]
    [InlineData(3, 0, 6, false)]
    public void Growth_comes_every_period_but_never_on_the_first_or_last_slot(int slot, int period, int count, bool grows)
    {
        Assert.Equal(grows, QuestionSelector.IsAgingPoint(slot, period, count));
    }
}
