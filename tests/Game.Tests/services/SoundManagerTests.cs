/*
 * Plays parts of a life with a RecordingAudio in place of real output and checks which cues sound,
 * in what order and how loud. Started puts the recorder into the world during set-up and then
 * starts the life; the tests drive the runner, panels or settings and read the recorder's names,
 * effects and music volumes. Where an exact list is expected, the recorder is cleared just
 * beforehand, so that sounds made on the way there do not count.
 */
using Velto.Game.Tests.core;
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.services;

public class SoundManagerTests
{
    private static (LifeHost life, RecordingAudio audio) Started(TempFolder folder, Action<World>? beforeWake = null)
    {
        // Filled in by the set-up callback, which has run by the time Start returns.
        RecordingAudio? audio = null;
        var life = new LifeHost(folder, w =>
        {
            audio = RecordingAudio.On(w);
            beforeWake?.Invoke(w);
        }).Start();
        return (life, audio!);
    }

    [Fact]
    public void A_whole_life_sounds_its_buttons_lanes_gates_pick_ups_growth_win_payout_and_death_over_the_music()
    {
        using var folder = new TempFolder();
        var (life, audio) = Started(folder);
        var auto = new AutoPlayer(life.World, AutoPlayPolicy.Cautious, seed: 5) { nameToType = "Ada" };
        life.Host.BeforeStep += (_, frame) => auto.Fill(frame);

        // The save file ends the run: it stops once one life is counted there, with 600 as the
        // limit.
        life.Host.RunUntil(() => life.SaveFile().GetProperty("lifeCount").GetInt32() == 1, 600, "a whole life");

        string[] everyLife = ["ButtonPress", "LaneChange", "GatePassed", "Growth", "Win", "CoinCount", "Death"];
        // Only presence is checked here: each cue must be heard at least once, in whatever order
        // and number.
        Assert.Empty(everyLife.Except(audio.Names));
        Assert.Contains(audio.Names, n => n.StartsWith("Pickup", StringComparison.Ordinal));
        Assert.All(audio.Effects, e => Assert.Equal(0.8f, e.volume));
        Assert.Equal(0.5f, audio.MusicVolumes[0]);
        Assert.Equal(0, life.World.ErrorCount);
    }

    [Fact]
    public void MuteSFX_silences_every_effect_but_not_the_music_and_the_volumes_follow_the_settings()
    {
        using var folder = new TempFolder();
        var (life, audio) = Started(folder);
        PreferencesManager.Instance.SetEffectsVolume(0.3f);
        life.StartLife("Bo");
        life.RunToFirstChoice();
        life.Swipe(1);
        Assert.Equal(0.3f, audio.Effects[^1].volume);

        DataManager.Instance.SetMuteSFX(true);
        int heard = audio.Effects.Count;
        life.Swipe(-1);
        life.Host.RunSeconds(3);
        // The swipe and three further seconds of running add nothing, so the count of effects
        // stays where it was when muting began.
        Assert.Equal(heard, audio.Effects.Count);

        PreferencesManager.Instance.SetMusicVolume(0.2f);
        Assert.Equal(0.2f, audio.MusicVolumes[^1]);
        // Volume 0 is set before muting is lifted, so the Play call that follows tests the volume
        // alone: a cue at zero volume is not sent to the audio at all.
        PreferencesManager.Instance.SetEffectsVolume(0f);
        DataManager.Instance.SetMuteSFX(false);
        SoundManager.Play(SoundCue.ButtonPress);
        Assert.Equal(heard, audio.Effects.Count);
    }

    [Fact]
    public void A_swipe_into_locked_lanes_bumps_while_one_at_the_edge_of_the_track_stays_quiet()
    {
        using var folder = new TempFolder();
        var (life, audio) = Started(folder);
        life.StartLife("Cy");
        life.RunToFirstChoice();
        Part piece = life.Runner.CurrentPart()!;
        // Starts from the middle lane with lane 0 closed and lane 2 open, so the three moves cover
        // a locked lane, a free lane and the track's edge.
        life.Runner.lineNumber = 1;
        piece.Close(0);
        piece.SetClosed(2, false);
        audio.Effects.Clear();

        life.Runner.Left();
        life.Runner.Right();
        life.Runner.Right();

        // Left bumps against lane 0, the first Right reaches lane 2, and the second Right has no
        // lane to go to and adds no cue.
        Assert.Equal(["LaneLocked", "LaneChange"], audio.Names);
        Assert.Equal(2, life.Runner.lineNumber);
    }

    [Fact]
    public void A_partner_a_child_an_opened_chest_and_each_second_of_the_second_chance_countdown_have_their_sounds()
    {
        using var folder = new TempFolder();
        var (life, audio) = Started(folder);
        life.StartLife("Di");
        life.RunToFirstChoice();
        // A running life would add lane, gate and pick-up sounds to the exact list compared below.
        life.Runner.Stop();
        audio.Effects.Clear();

        life.Game.SetRelation(RelationEnum.Couple);
        life.Game.SetChildState(ChildStateEnum.WithChild);
        MenuManager.Instance.SwitchPanel<SingleChestPanel>()!.OnWatchRewardButtonPressed();
        MenuManager.Instance.SwitchPanel<RewardedOfferPanel>()!.StartCoundown(() => { });
        // The extra half second gives the last tick time to fall inside the run; five are
        // expected.
        life.Host.RunSeconds(SecondChance.CountdownSeconds + 0.5);

        Assert.Equal(["Partner", "Child", "ChestOpen", "CountdownTick", "CountdownTick", "CountdownTick", "CountdownTick", "CountdownTick"], audio.Names);
    }
}
