/*
 * Checks the limits of the album file from two sides. One test ends more lives than the album may
 * hold and boots a second host on the same folder, as a restart would. The others pass records
 * straight through AlbumFile's text conversion and look at what is left.
 */
using Velto.Game.Tests.core;
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.persistence;

/// <summary>The album file stays small: the newest lives, bounded lists and texts, whatever it was given.</summary>
public class AlbumFileTests
{
    [Fact]
    public void Past_the_bound_the_oldest_lives_give_way_and_the_album_after_a_restart_holds_the_newest()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        using (life.World.Enter())
        {
            // Lives 0 to MaxLives + 4 are ended, five too many. Lives 0 to 4 give way, so
            // newest-first order runs from MaxLives + 4 down to 5.
            for (int i = 0; i < AlbumFile.MaxLives + 5; i++)
                AlbumManager.Instance.EndLife(new LifeRecord { name = "Life " + i }, LifeRecord.OldAge, "");
            // The second host only knows what is on disk, so the pending save has to be written
            // before it boots.
            AlbumManager.Instance.WritePendingSave();
        }

        var again = new LifeHost(folder);
        again.Boot.Boot();
        Assert.Equal(AlbumFile.MaxLives, AlbumManager.Instance.Count);
        Assert.Equal("Life " + (AlbumFile.MaxLives + 4), AlbumManager.Instance.NewestFirst(0).name);
        Assert.Equal("Life 5", AlbumManager.Instance.NewestFirst(AlbumFile.MaxLives - 1).name);
        Assert.Equal(0, again.World.ErrorCount);
    }

    [Fact]
    public void A_life_keeps_its_first_moments_and_its_last_and_every_text_is_cut_to_its_bound()
    {
        var life = new LifeRecord { name = new string('n', 100), deathSentence = new string('d', 1000) };
        for (int i = 0; i < AlbumFile.MaxMoments + 6; i++) life.moments.Add(new LifeMoment { stage = "Old", question = "Q" + i, answer = new string('a', 500) });
        for (int i = 0; i < 20; i++) life.ages.Add("Old");

        AlbumData read = AlbumFile.Parse(AlbumFile.ToJson(new AlbumData { lives = [life] }), out string reason)!;

        Assert.Equal("", reason);
        LifeRecord kept = read.lives[0];
        Assert.Equal(AlbumFile.MaxMoments, kept.moments.Count);
        // Moments 0 to MaxMoments - 2 stay and the final place goes to the very last one,
        // MaxMoments + 5. The seven between them are dropped.
        Assert.Equal("Q" + (AlbumFile.MaxMoments - 2), kept.moments[^2].question);
        Assert.Equal("Q" + (AlbumFile.MaxMoments + 5), kept.moments[^1].question);
        Assert.Equal(AlbumFile.MaxTextLength, kept.moments[0].answer.Length);
        Assert.Equal(AlbumFile.MaxNameLength, kept.name.Length);
        Assert.Equal(AlbumFile.MaxTextLength, kept.deathSentence.Length);
        Assert.Equal(AlbumFile.MaxAges, kept.ages.Count);
    }

    [Fact]
    public void Missing_parts_read_as_empty_and_a_cut_never_splits_a_character()
    {
        // The emoji takes two chars, so the name is one char too long and a plain cut at
        // MaxNameLength would leave half of it. The whole emoji goes instead, leaving one char
        // less than the limit.
        string emoji = new string('x', AlbumFile.MaxNameLength - 1) + "😀";
        AlbumData read = AlbumFile.Bound(AlbumFile.Parse(
            "{\"lives\":[null,{\"name\":\"" + emoji + "\",\"ages\":null,\"moments\":[null],\"ending\":null}],\"current\":{\"moments\":null}}", out _)!);

        LifeRecord life = Assert.Single(read.lives);
        Assert.Equal(new string('x', AlbumFile.MaxNameLength - 1), life.name);
        Assert.Empty(life.ages);
        Assert.Empty(life.moments);
        Assert.Equal("", life.ending);
        Assert.Empty(read.current!.moments);
    }
}
