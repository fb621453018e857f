/*
 * Boots the whole game over a save that is damaged or a disk that refuses one change. A damaged
 * save must be set aside under a dated name and replaced by a new record. For disk faults, a clean
 * boot first counts the changes, then one boot is run for each of them with that change failing.
 * After every such boot the save must parse and the game be ready with no errors.
 */
using Velto.Game.Tests.persistence;
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.soak;

/// <summary>The whole boot over a damaged save, and over a disk that fails at any one change.</summary>
public class SaveFaultBootTests
{
    /// <summary>
    /// The assertions build on these values: gold stays 77, and openCount 6 becomes 7 once a boot
    /// is saved.
    /// </summary>
    private const string ReturningSave = "{\"firstOpen\":true,\"openCount\":6,\"gold\":77,\"level\":3,\"vibrateOn\":true,\"subgameLevelIndex\":1}";

    [Theory]
    [MemberData(nameof(DataManagerTests.DamagedSaves), MemberType = typeof(DataManagerTests))]
    public void The_game_boots_over_a_damaged_save_and_keeps_it_aside(string kind, string content)
    {
        using var folder = new TempFolder();
        string save = folder.File("playerData.json");
        File.WriteAllText(save, content);
        var boot = new BootHost(folder);
        boot.Boot();

        Assert.True(File.Exists(save + ".damaged-20260314T092653Z"), kind);
        Assert.Equal(content.Length, File.ReadAllText(save + ".damaged-20260314T092653Z").Length);
        Assert.True(boot.Logged("kept it as playerData.json.damaged-20260314T092653Z"), kind);
        // The damaged record's count is gone, so this boot is the first open of the new record, in
        // memory and on disk alike.
        Assert.Equal(1, DataManager.Instance.GetOpenCount());
        Assert.Equal(1, PlayerDataFile.Parse(File.ReadAllText(save), out _)!.openCount);
        Assert.Equal(GameManager.Status.ready, GameManager.Instance.GetStatus());
        Assert.Equal(0, boot.World.ErrorCount);
    }

    [Fact]
    public void A_change_to_the_disk_that_fails_anywhere_in_the_boot_leaves_a_readable_save_and_the_game_starts()
    {
        // Counted over the same ReturningSave, so the indexes 0 to changes - 1 cover the changes
        // of a boot like the ones below.
        int changes = ChangesOfACleanBoot();
        // Guards the loop: with no changes counted it would run zero times and pass without
        // testing anything.
        Assert.True(changes >= 4, $"a boot over a save makes {changes} changes");
        for (int failAt = 0; failAt < changes; failAt++)
        {
            using var folder = new TempFolder();
            string save = folder.File("playerData.json");
            File.WriteAllText(save, ReturningSave);
            var boot = new BootHost(folder, files: new FaultyFileSystem { FailAt = failAt });
            boot.Boot();

            PlayerData? onDisk = PlayerDataFile.Parse(File.ReadAllText(save), out string reason);
            Assert.True(onDisk is not null, $"failing change {failAt} ({boot.Files.Changes[failAt]}) left an unreadable save: {reason}");
            Assert.Equal(77, onDisk.gold);
            // 6 when the failed change kept this boot's count off the disk, 7 when it was written
            // all the same.
            Assert.InRange(onDisk.openCount, 6, 7);
            // The failing change may be a write or a removal, so either message counts as noticing
            // it.
            Assert.True(boot.Logged("Could not save playerData.json") || boot.Logged("Could not remove"), $"failing change {failAt} went unnoticed");
            Assert.Equal(GameManager.Status.ready, GameManager.Instance.GetStatus());
            Assert.Equal(0, boot.World.ErrorCount);
        }
    }

    [Fact]
    public void A_save_that_fails_is_made_good_by_the_next_change()
    {
        using var folder = new TempFolder();
        string save = folder.File("playerData.json");
        File.WriteAllText(save, ReturningSave);
        var boot = new BootHost(folder, files: new FaultyFileSystem { FailAt = 0 });
        boot.Boot();
        DataManager.Instance.SetGold(78);
        Assert.Equal(78, PlayerDataFile.Parse(File.ReadAllText(save), out _)!.gold);
        // SetGold touched only the gold, yet the open count lost with the failed change must
        // arrive too: a save writes the whole record.
        Assert.Equal(7, PlayerDataFile.Parse(File.ReadAllText(save), out _)!.openCount);
    }

    private static int ChangesOfACleanBoot()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("playerData.json"), ReturningSave);
        var boot = new BootHost(folder);
        boot.Boot();
        return boot.Files.Changes.Count;
    }
}
