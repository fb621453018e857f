/*
 * Checks that a change of coin, heart or education reaches listeners once and leaves the HUD and
 * the menu with the same totals. A saved doctor is loaded, a coin and a heart are handed straight
 * to the runner's trigger, and then the end panel adds its own amounts.
 */
using Velto.Game.Tests.core;
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.runner;

public class ResourceChangeTests
{
    // Adult doctor with 7 coin, -2 heart and 4 education.
    private const string Saved = "3_Ada Lovelace_Adult_Female_Black_Pink_Doctor_Single_NoChild_7_-2_4_-1_0";

    [Fact]
    public void Each_change_is_told_once_and_the_hud_and_the_menu_both_show_the_new_totals()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        DataManager.Instance.SetCurrentPlayer(Saved);
        GameManager.Instance.SetSubGame(1);
        life.Host.Step();
        var heard = new List<(int, int, int)>();
        // Subscribed only after the save is loaded and a frame has run, so the list starts with
        // the first pick-up.
        CharacterResources.Changed += f => heard.Add((f.coin, f.heart, f.education));

        GameObject coin = EngineObject.Instantiate(PickupTemplates.Coin, life.Runner.transform);
        life.Runner.OnTriggerEnter(coin.GetComponent<Collider>()!);
        GameObject heart = EngineObject.Instantiate(PickupTemplates.Heart, life.Runner.transform);
        life.Runner.OnTriggerEnter(heart.GetComponent<Collider>()!);
        life.End.SetResourceCount();
        // The panel pays its three amounts in a single change, on top of the totals after the
        // pick-ups: coin 7 + 1 = 8, heart -2 + 1 = -1, education still 4.
        EndGamePanel end = life.End;
        (int, int, int) paid = (8 + end.coinAmount, -1 + end.heartAmount, 4 + end.educationAmount);

        Assert.Equal([(8, -2, 4), (8, -1, 4), paid], heard);
        Assert.Equal(Texts(paid), (life.Hud.coinAmountText.text, life.Hud.heartAmountText.text, life.Hud.educationAmountText.text));
        Assert.Equal(Texts(paid), (life.Menu.coinText.text, life.Menu.heartText.text, life.Menu.eduText.text));
    }

    private static (string, string, string) Texts((int c, int h, int e) v) =>
        (Number(v.c), Number(v.h), Number(v.e));

    private static string Number(int v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
