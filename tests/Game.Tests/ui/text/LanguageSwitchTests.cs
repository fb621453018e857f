/*
 * Boots the game in a temporary folder and checks which language its texts appear in, at the start
 * and after a switch. The tests go through the MenuManager and Localization singletons, so each
 * one must boot its own host before it reads them. They compare the strings held by the panels'
 * Text components, not just the language setting.
 */
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.ui.text;

public class LanguageSwitchTests
{
    [Fact]
    public void The_system_locale_picks_the_language_at_the_first_start()
    {
        using var folder = new TempFolder();
        // The locale has to be in the host settings before Boot, since the language is picked
        // while the game starts.
        new BootHost(folder, w => w.Options.HostSettings[Localization.LocaleSetting] = "zh_CN.UTF-8").Boot();
        Assert.Equal(Languages.Chinese, Localization.Instance.language);
        Assert.Equal("开始", Caption(MenuManager.Instance.GetPanel<MainMenuPanel>()!.startButton));
    }

    [Fact]
    public void Switching_rewrites_the_texts_on_screen_and_those_of_closed_panels_numbers_included()
    {
        using var folder = new TempFolder();
        new BootHost(folder).Boot();
        MenuManager menus = MenuManager.Instance;
        GameObject start = menus.GetPanel<MainMenuPanel>()!.startButton;
        SubGamePanel level = menus.GetPanel<SubGamePanel>()!;
        Assert.Equal("START", Caption(start));
        Assert.Equal("Level 1", level.levelDisplay.text.text);

        Localization.Instance.SetLanguage(Languages.Chinese);
        Assert.Equal("开始", Caption(start));
        Assert.Equal("关卡 1", level.levelDisplay.text.text);
        // The pause panel is still closed when the language changes, so the title read after
        // opening it shows that closed panels follow too.
        PausePanel pause = menus.GetPanel<PausePanel>()!;
        Assert.False(pause.IsOpen);
        menus.OpenPanel<PausePanel>();
        Assert.Equal("已暂停", pause.transform.Find("Card")!.Find("Title")!.GetComponent<Text>()!.text);

        Localization.Instance.SetLanguage("");
        Assert.Equal("START", Caption(start));
        Assert.Equal("Paused", pause.transform.Find("Card")!.Find("Title")!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void A_name_shown_where_a_key_was_stays_when_the_language_changes()
    {
        using var folder = new TempFolder();
        new BootHost(folder).Boot();
        DisplayUI display = MenuManager.Instance.GetPanel<EndGamePanel>()!.displayUI;
        // Setting the key first gives the display something to translate; if Set left that key in
        // place, the switch would overwrite the name with the text for end.lost.
        display.SetKey("end.lost");
        display.Set("Ada Lovelace");
        Localization.Instance.SetLanguage(Languages.Chinese);
        Assert.Equal("Ada Lovelace", display.text.text);
    }

    private static string Caption(GameObject button) => button.transform.Find("Caption")!.GetComponent<Text>()!.text;
}
