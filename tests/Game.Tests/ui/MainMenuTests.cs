/*
 * Starts lives from the main menu and checks the names it suggests, saves and lists.
 */
using Velto.Game.Tests.core;
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.ui;

public class MainMenuTests
{
    [Fact]
    public void Start_with_an_empty_field_takes_the_suggested_first_name_and_surname()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        string suggested = life.Menu.placeHolder.text;
        Assert.Equal(life.Menu.randomName + " " + life.Menu.randomSurname, suggested);
        Assert.Contains(life.Menu.randomName, life.Menu.femaleNames.text);

        // Given null for a name, the menu must save the whole suggestion, first name and surname.
        life.StartLife(null);

        Assert.Equal(suggested, life.SavedCharacter().name);
    }

    [Fact]
    public void Names_of_completed_lives_fill_the_first_slots_and_a_character_of_no_gender_is_offered_Gender_Yok()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        // The names are kept in one string with an underscore after each, so "Ann_Bo_" fills two
        // slots and leaves the third empty.
        DataManager.Instance.SetMenuPeopleNames("Ann_Bo_");
        life.Menu.SetPeopleNames();
        Assert.Equal(["Ann", "Bo", ""], life.Menu.peopleNames.Take(3).Select(t => t.text));

        Assert.Equal(MainMenuPanel.NoGenderName, life.Menu.CreateRandomName(GenderEnum.Empty));
    }
}
