/*
 * Checks that IsFirstLevel holds for (1, 0, 1) and for all zeros, and fails once the level, the
 * life count or the level of the life is one higher.
 */
namespace Velto.Game.Tests.life.rules;

public class NewPlayerRulesTests
{
    [Theory]
    [InlineData(1, 0, 1, true)]
    [InlineData(0, 0, 0, true)]
    [InlineData(2, 0, 1, false)]
    [InlineData(1, 1, 1, false)]
    [InlineData(1, 0, 2, false)]
    [InlineData(7, 2, 1, false)]
    public void Only_the_first_level_of_a_folder_where_no_level_was_won_and_no_life_completed_is_a_new_players(
        int level, int lifeCount, int levelOfLife, bool first)
    {
        Assert.Equal(first, NewPlayerRules.IsFirstLevel(level, lifeCount, levelOfLife));
    }
}
