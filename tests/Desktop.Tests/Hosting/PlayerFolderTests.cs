/*
 * Checks how PlayerFolder takes hold of a data folder, rotates its logs and carries on when the
 * folder or log is unusable. Opening it tries the lock first: the holder gets a log file, while a
 * second instance is told that the folder is held and gets none. The lock tests use both instances
 * in this process and a real outside process. The last test drives FileLogSink directly against a
 * device that is always full.
 */
using System.Diagnostics;
using Velto.Desktop.Hosting;

namespace Velto.Desktop.Tests.Hosting;

/// <summary>
/// The full-disk test replaces Console.Error, which the whole process shares.
/// </summary>
[Collection(SharedConsole.Name)]
public sealed class PlayerFolderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("velto-lock-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void A_second_instance_finds_the_folder_held_until_the_first_lets_go()
    {
        // The block ends the first instance's hold before the third is opened.
        using (PlayerFolder first = new(folder))
        {
            Assert.False(first.HeldByAnother);
            using var second = new PlayerFolder(folder);
            Assert.True(second.HeldByAnother);
            Assert.Null(second.LogFile);
            Assert.Contains(folder, DataFolderLock.HeldMessage(folder));
        }
        using var third = new PlayerFolder(folder);
        Assert.False(third.HeldByAnother);
    }

    [Fact]
    public void The_last_runs_log_is_kept_as_the_previous_log_and_a_new_one_begins()
    {
        // Both names are taken beforehand, so the rotation has to overwrite the older log: the
        // text from two runs before is lost.
        File.WriteAllText(Path.Combine(folder, PlayerFolder.LogFileName), "the run before\n");
        File.WriteAllText(Path.Combine(folder, PlayerFolder.PreviousLogFileName), "two runs before\n");
        using (var run = new PlayerFolder(folder))
        {
            run.LogFile!.Write(LogLevel.Info, "this run");
            // A second Velto on the same folder leaves the running one's log alone.
            using var second = new PlayerFolder(folder);
        }
        // Read only after the block has disposed the run, which closes its log.
        Assert.Equal("the run before\n", File.ReadAllText(Path.Combine(folder, PlayerFolder.PreviousLogFileName)));
        Assert.Equal("this run" + Environment.NewLine, File.ReadAllText(Path.Combine(folder, PlayerFolder.LogFileName)));
    }

    [SkippableFact]
    public void A_lock_left_by_a_killed_process_is_free_again()
    {
        // flock(1) takes the same kind of system lock; a killed holder must not lock the folder out.
        Skip.IfNot(File.Exists("/usr/bin/flock"), "flock(1) is not installed here");
        string path = Path.Combine(folder, DataFolderLock.FileName);
        // The lock lasts as long as sleep runs, and 60 seconds is well beyond the 10 allowed for
        // seeing it taken.
        using var holder = Process.Start(new ProcessStartInfo("/usr/bin/flock", ["-x", path, "sleep", "60"]) { UseShellExecute = false })!;
        // A started process has not necessarily taken its lock yet, so the test polls.
        Assert.True(SpinWait.SpinUntil(() => Held(), TimeSpan.FromSeconds(10)), "the other process never took the lock");
        // sleep inherits the locked descriptor from flock, so killing flock alone would leave the
        // lock held.
        holder.Kill(entireProcessTree: true);
        holder.WaitForExit();
        Assert.True(SpinWait.SpinUntil(() => !Held(), TimeSpan.FromSeconds(10)), "the lock outlived the process that held it");
    }

    /// <summary>
    /// Probes by trying to take the lock and letting go at once. If a probe gets in first, flock
    /// waits for it and then takes the lock.
    /// </summary>
    private bool Held()
    {
        using DataFolderLock? taken = DataFolderLock.TryTake(folder, out bool held, out _);
        return held;
    }

    [Fact]
    public void A_folder_that_cannot_be_made_or_a_log_that_cannot_be_written_leaves_the_game_running()
    {
        string file = Path.Combine(folder, "a-file");
        File.WriteAllText(file, "");
        using (var under = new PlayerFolder(Path.Combine(file, "velto")))
        {
            Assert.False(under.HeldByAnother);
            Assert.Null(under.LogFile);
            Assert.Contains("cannot be made", Assert.Single(under.Warnings));
        }
        // A directory under the log's name makes opening the log fail while the folder itself
        // stays usable.
        Directory.CreateDirectory(Path.Combine(folder, PlayerFolder.LogFileName));
        using var logIsFolder = new PlayerFolder(folder);
        Assert.Null(logIsFolder.LogFile);
        Assert.Contains("velto.log cannot be written", Assert.Single(logIsFolder.Warnings));
    }

    [SkippableFact]
    public void A_log_on_a_full_disk_stops_taking_lines_without_throwing_even_at_exit()
    {
        // /dev/full answers every write with "no space left", for root too.
        Skip.IfNot(File.Exists("/dev/full"), "this system has no /dev/full");
        FileLogSink? sink = FileLogSink.TryOpen("/dev/full", out string problem);
        Assert.True(sink is not null, problem);
        var error = new StringWriter();
        TextWriter was = Console.Error;
        Console.SetError(error);
        try
        {
            // Several writes, because those after the first failure must be harmless too; Dispose
            // then must not throw over unwritten text.
            for (int i = 0; i < 3; i++) sink!.Write(LogLevel.Info, "a line the disk has no room for");
            sink!.Dispose();
        }
        finally
        {
            Console.SetError(was);
        }
        Assert.Contains("velto.log stopped taking lines", error.ToString());
    }
}
