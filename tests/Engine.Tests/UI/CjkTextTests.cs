/*
 * Checks the width CjkText.Columns counts for mixed text: "{0}吃了3块" has four narrow and three wide
 * characters, 4 + 4.5 = 8.5.
 */
namespace Velto.Engine.Tests.UI;

public class CjkTextTests
{
    [Theory]
    [InlineData("", 0)]
    [InlineData("Nap time!", 9)]
    [InlineData("睡午觉", 4.5)]
    [InlineData("睡个午觉！", 7.5)]
    [InlineData("{0}吃了3块", 8.5)]
    [InlineData("😀", 1.5)]
    public void A_chinese_character_counts_one_and_a_half_letters(string text, double columns) =>
        Assert.Equal(columns, CjkText.Columns(text));
}
