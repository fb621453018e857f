/*
 * Tests the coins, hearts and education paid at the end of a level. Roll takes its random source
 * as a function, so one test hands it fixed draws and records the bounds asked for, and the other
 * runs the engine's generator many times.
 */
namespace Velto.Game.Tests.life.rules;

public class LevelPayoutTests
{
    // Draws in the order heart, coin, education; the multiply ad adds four times each, five in all.
    [Theory]
    [InlineData(2, 2, 2)]
    [InlineData(10, 10, 10)]
    [InlineData(3, 7, 10)]
    [InlineData(9, 2, 5)]
    public void A_roll_pays_each_draw_and_the_ad_adds_four_times_it(int heart, int coin, int education)
    {
        // The draw order differs from the constructor order below. In the row 3, 7, 10 the first
        // draw, 3, is hearts and the second, 7, is coins.
        var draws = new Queue<int>([heart, coin, education]);
        var asked = new List<(int, int)>();
        LevelPayout paid = LevelPayout.Roll((low, high) =>
        {
            asked.Add((low, high));
            return draws.Dequeue();
        });

        Assert.Equal(new LevelPayout(coin, heart, education), paid);
        // The upper bound is exclusive, so 2 and 11 give 2 to 10.
        Assert.Equal([(2, 11), (2, 11), (2, 11)], asked);
        LevelPayout extra = paid.AdExtra;
        Assert.Equal(new LevelPayout(4 * coin, 4 * heart, 4 * education), extra);
        // For 7 coins the ad adds 28, which makes 35, five times the roll.
        Assert.Equal(LevelPayout.AdMultiple * paid.Coin, paid.Coin + extra.Coin);
    }

    [Fact]
    public void Every_roll_of_the_engine_generator_lies_between_2_and_10()
    {
        var random = new EngineRandom(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 500; i++)
        {
            LevelPayout p = LevelPayout.Roll(random.Range);
            foreach (int n in new[] { p.Coin, p.Heart, p.Education })
            {
                Assert.InRange(n, LevelPayout.Least, LevelPayout.Most);
                seen.Add(n);
            }
        }
        // 2 to 10 is nine values, and the 1500 draws must hit each one. The fixed seed keeps the
        // outcome the same on every run.
        Assert.Equal(9, seen.Count);
    }
}
