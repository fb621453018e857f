/*
 * Checks the English and Chinese text tables against each other, the rules that pick a language,
 * and the keys used by the booted game. The table tests read static data and need no host; the
 * last test boots one to collect its LocalizedText components.
 */
using System.Text.RegularExpressions;
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.ui.text;

public class LanguageTableTests
{
    [Fact]
    public void Both_tables_hold_the_same_keys_with_a_text_for_each_and_the_same_number_slots()
    {
        // Sorting by ordinal makes the order of entries irrelevant. Equal key sets also mean the
        // lookup in the Chinese table below cannot miss.
        Assert.Equal(EnglishTexts.Table.Keys.Order(StringComparer.Ordinal), ChineseTexts.Table.Keys.Order(StringComparer.Ordinal));
        foreach ((string key, string english) in EnglishTexts.Table)
        {
            string chinese = ChineseTexts.Table[key];
            Assert.False(string.IsNullOrWhiteSpace(english), key);
            Assert.False(string.IsNullOrWhiteSpace(chinese), key);
            Assert.Equal(Slots(english), Slots(chinese));
        }
    }

    /// <summary>
    /// The spaces at the start or end of some titles are part of the expected value, so trimming
    /// the table breaks these cases.
    /// </summary>
    [Theory]
    [InlineData("loading", " 加载")]
    [InlineData("end.win", "关卡 {0} 完成 ")]
    [InlineData("end.lost", "失败了! ")]
    [InlineData("offer.keepTitle", "保留资源？")]
    [InlineData("offer.extraTitle", "额外资源？ ")]
    public void The_chinese_table_keeps_the_titles_the_game_always_showed_in_chinese(string key, string shown) =>
        Assert.Equal(shown, ChineseTexts.Table[key]);

    /// <summary>
    /// Matching the first two letters is not enough: "zha" must give English, while "zh" must stand
    /// alone or be followed by a separator, in either case. A stored choice without a table, such
    /// as "fr", is passed over and the locale decides.
    /// </summary>
    [Theory]
    [InlineData("zh_CN.UTF-8", "", "zh")]
    [InlineData("zh-TW", "", "zh")]
    [InlineData("zh", "", "zh")]
    [InlineData("ZH_hk", "", "zh")]
    [InlineData("en_US.UTF-8", "", "en")]
    [InlineData("zu_ZA", "", "en")]
    [InlineData("zha", "", "en")]
    [InlineData("", "", "en")]
    [InlineData(null, "", "en")]
    [InlineData("zh_CN", "en", "en")]
    [InlineData("de_DE", "zh", "zh")]
    [InlineData("zh_CN", "fr", "zh")]
    public void The_stored_choice_wins_and_otherwise_only_a_chinese_locale_gives_chinese(string? locale, string choice, string shown) =>
        Assert.Equal(shown, Languages.Resolve(choice, locale));

    [Fact]
    public void A_key_one_language_lacks_falls_back_to_english_and_an_unknown_key_shows_itself()
    {
        Assert.Equal("START", Texts.Lookup("fr", "menu.start"));
        Assert.Equal("no.such.key", Texts.Lookup(Languages.Chinese, "no.such.key"));
    }

    [Fact]
    public void Every_localized_text_of_the_first_scene_and_the_life_hud_names_a_key_both_tables_hold()
    {
        using var folder = new TempFolder();
        new BootHost(folder).Boot();
        // Passing true includes inactive objects, so texts on closed panels are checked as well.
        LocalizedText[] texts = EngineObject.FindObjectsOfType<LocalizedText>(true);
        Assert.NotEmpty(texts);
        Assert.Contains(texts, t => t.key == "hud.tapToRun");
        foreach (LocalizedText text in texts)
        {
            if (text.key.Length == 0) continue;
            // Looking in the English table is enough, because the key comparison test holds both
            // tables to the same keys.
            Assert.True(EnglishTexts.Table.ContainsKey(text.key), $"{text.gameObject.name}: {text.key}");
        }
    }

    /// <summary>
    /// Sorted, so a translation may place its numbers in another order; a repeated slot counts each
    /// time. "关卡 {0} 完成 " gives one entry, "{0}".
    /// </summary>
    private static string[] Slots(string text) => Regex.Matches(text, @"\{\d+\}").Select(m => m.Value).Order().ToArray();
}
