/*
 * Checks Spread.Of on unsorted, negative, single and empty input; for -3, -2, -1, 8 the median is
 * rank 2 of 4, so -2 and not a mean.
 */
namespace Velto.Game.Tests.simulation;

public class SpreadTests
{
    [Theory]
    [InlineData(new int[0], 0, 0, 0)]
    [InlineData(new[] { 7 }, 7, 7, 7)]
    [InlineData(new[] { 5, 1, 4, 2, 3 }, 1, 3, 5)]
    [InlineData(new[] { 10, 20, 30, 40, 50, 60, 70, 80, 90, 100 }, 10, 50, 90)]
    [InlineData(new[] { -3, -1, -2, 8 }, -3, -2, 8)]
    public void Percentiles_are_taken_by_nearest_rank(int[] values, int p10, int median, int p90)
    {
        Spread s = Spread.Of(values.ToList());
        Assert.Equal((p10, median, p90), (s.P10, s.Median, s.P90));
    }
}
