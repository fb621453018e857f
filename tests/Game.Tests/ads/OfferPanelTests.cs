/*
 * Checks the two forms of the offer panel: extra resources in random amounts, and keeping the
 * character's totals after a natural death. WithCharacter prepares the character, the kind of
 * death and the remote switch; opening the panel then picks the form, so this setup has to come
 * first. The tests accept or refuse by pressing the panel's buttons, play or skip the ad, and
 * compare the resources, the pause state and the recorded calls.
 */
using Velto.Platform;

namespace Velto.Game.Tests.ads;

public class OfferPanelTests
{
    /// <summary>
    /// The remote switch sits on a shared instance, so it is written on every call, also when it is
    /// 0, and no value is carried over from an earlier test.
    /// </summary>
    private static AdFlowWorld WithCharacter(int coin, int heart, int education, bool naturalDeath = false, int keepSwitch = 0, AdSimulatorSettings? ads = null)
    {
        var f = new AdFlowWorld(ads);
        f.Player.playerFeatures.coin = coin;
        f.Player.playerFeatures.heart = heart;
        f.Player.playerFeatures.education = education;
        f.Game.NaturalDeath = naturalDeath;
        RemoteManager.Instance.remote_additional_offer_panel = keepSwitch;
        return f;
    }

    private static string[] Amounts(OfferPanel p) => [p.coinAmountText.text, p.heartAmountText.text, p.eduAmountText.text];

    [Fact]
    public void The_extra_form_offers_three_random_amounts_within_the_range_and_pauses_the_game()
    {
        using var f = WithCharacter(1, 2, 3);
        f.Offer.minAmount = 10;
        // The upper bound is exclusive: a range of 10 to 11 can only give 10, which makes the
        // random amounts exact.
        f.Offer.maxAmount = 11;
        f.Menus.OpenPanel<OfferPanel>();
        Assert.Equal(["10", "10", "10"], Amounts(f.Offer));
        Assert.Equal("Extra resources?", f.Offer.offerText.text);
        Assert.True(f.Offer.no_thanks_extra.activeSelf);
        Assert.False(f.Offer.no_thanx_keep.activeSelf);
        Assert.Equal(GameManager.GameState.pause, f.GameManager.gameState);
    }

    /// <summary>
    /// The keep form needs both the natural death and the switch; the second and third rows each
    /// take one of them away. The totals 31, 42 and 53 differ from the only possible random amount,
    /// 5, so the forms cannot be mistaken for each other.
    /// </summary>
    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(true, 0, false)]
    [InlineData(false, 1, false)]
    public void The_keep_form_shows_the_characters_totals_after_a_natural_death_with_the_switch_on(bool naturalDeath, int keepSwitch, bool keepForm)
    {
        using var f = WithCharacter(31, 42, 53, naturalDeath, keepSwitch);
        f.Offer.minAmount = 5;
        f.Offer.maxAmount = 6;
        f.Menus.OpenPanel<OfferPanel>();
        Assert.Equal(keepForm ? ["31", "42", "53"] : ["5", "5", "5"], Amounts(f.Offer));
        Assert.Equal(keepForm ? "Keep resources?" : "Extra resources?", f.Offer.offerText.text);
        Assert.Equal(keepForm, f.Offer.no_thanx_keep.activeSelf);
        Assert.Equal(!keepForm, f.Offer.no_thanks_extra.activeSelf);
    }

    [Fact]
    public void A_watched_extra_offer_adds_the_amounts_and_closes_the_panel()
    {
        using var f = WithCharacter(1, 2, 3);
        f.Offer.minAmount = 7;
        // With 7 as the only possible amount, the totals become 1 + 7 = 8, 2 + 7 = 9 and 3 + 7 =
        // 10.
        f.Offer.maxAmount = 8;
        f.Menus.OpenPanel<OfferPanel>();
        // The button is found by its path below the panel, so renaming or moving these objects
        // breaks the tests that use it.
        f.Press(f.Offer.transform.Find("OfferHolder/AcceptButton")!.gameObject);
        f.WatchToTheEnd();
        PlayerFeatures p = f.Player.playerFeatures;
        Assert.Equal((8, 9, 10), (p.coin, p.heart, p.education));
        // The order counts: the new totals are shown first and stored after that.
        Assert.Equal(["show 8 9 10", "store"], f.Game.calls);
        Assert.False(f.Offer.IsOpen);
        Assert.Equal(GameManager.GameState.play, f.GameManager.gameState);
        Assert.Contains("track:offer1", f.AttributionEvents);
    }

    [Fact]
    public void Accepting_with_no_ad_ready_changes_nothing_on_screen()
    {
        AdSimulatorSettings ads = services.ServiceWorld.Ready();
        ads.fillRate = 0f;
        using var f = WithCharacter(1, 2, 3, ads: ads);
        f.Menus.OpenPanel<OfferPanel>();
        f.Press(f.Offer.transform.Find("OfferHolder/AcceptButton")!.gameObject);
        // Two seconds are longer than the settling second, so a late result that closed the panel
        // or paid would show up here.
        f.Seconds(2);
        Assert.True(f.Offer.IsOpen);
        Assert.Equal(GameManager.GameState.pause, f.GameManager.gameState);
        Assert.Equal(["rw_unavailable"], f.AnalyticsEvents);
        Assert.Equal((1, 2, 3), (f.Player.playerFeatures.coin, f.Player.playerFeatures.heart, f.Player.playerFeatures.education));
    }

    [Fact]
    public void Refusing_the_extra_offer_leaves_the_resources_and_resumes_play()
    {
        using var f = WithCharacter(1, 2, 3);
        f.Menus.OpenPanel<OfferPanel>();
        f.Press(f.Offer.no_thanks_extra);
        Assert.False(f.Offer.IsOpen);
        Assert.Equal(GameManager.GameState.play, f.GameManager.gameState);
        // Refusing puts the panel's own offered amounts back to 0, while the character's totals
        // stay at 1, 2 and 3.
        Assert.Equal((0, 0, 0), (f.Offer.coin, f.Offer.heart, f.Offer.edu));
        Assert.Equal((1, 2, 3), (f.Player.playerFeatures.coin, f.Player.playerFeatures.heart, f.Player.playerFeatures.education));
        Assert.Empty(f.End.calls);
    }

    /// <summary>
    /// "next" is expected in both rows, since the game goes on to the next life either way. The
    /// watched ad adds the keep call, and it has to come before "next".
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "keep 50", "next" })]
    [InlineData(false, new[] { "next" })]
    public void The_keep_form_goes_on_to_the_next_life_keeping_the_resources_only_when_the_ad_pays(bool watch, string[] endCalls)
    {
        using var f = WithCharacter(31, 42, 53, naturalDeath: true, keepSwitch: 1);
        f.Menus.OpenPanel<OfferPanel>();
        f.Press(f.Offer.transform.Find("OfferHolder/AcceptButton")!.gameObject);
        if (watch) f.WatchToTheEnd();
        else f.Skip();
        Assert.Equal(endCalls, f.End.calls);
        // Only the watched ad has closed the panel by this point; after a skip it is still open.
        Assert.Equal(!watch, f.Offer.IsOpen);
    }

    [Fact]
    public void Refusing_to_keep_goes_on_to_the_next_life()
    {
        using var f = WithCharacter(31, 42, 53, naturalDeath: true, keepSwitch: 1);
        f.Menus.OpenPanel<OfferPanel>();
        f.Press(f.Offer.no_thanx_keep);
        Assert.Equal(["next"], f.End.calls);
        Assert.False(f.Offer.IsOpen);
        Assert.Equal(GameManager.GameState.play, f.GameManager.gameState);
    }

    [Fact]
    public void The_finish_records_the_resources_for_the_end_panel_and_logs_them()
    {
        using var f = WithCharacter(3, 4, 5);
        // KeepResource is called directly, with no panel opened and no ad shown, so the saved
        // figures are the character's own totals.
        f.Offer.KeepResource();
        Assert.Equal(["saved 3 4 5"], f.End.calls);
        Assert.True(f.World.Log.Contains("KEEP 3 coin  4 heart  5  edu"));
    }
}
