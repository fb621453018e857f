/*
 * Makes the log's folder unusable, usable and unusable again, and counts the warnings that
 * JsonLinesLog writes to the host's log. A run of failures gives one warning, and a successful
 * append arms the warning again.
 */
using Velto.Engine;
using Velto.Platform;

namespace Velto.Platform.Tests;

public class JsonLinesLogTests
{
    [Fact]
    public void A_log_that_cannot_be_written_says_so_once_and_again_when_it_recovers()
    {
        using var host = new HeadlessHost();
        string folder = Directory.CreateTempSubdirectory("velto-log-").FullName;
        try
        {
            // A file where the log's folder should be: every append fails until it is gone.
            string blocker = Path.Combine(folder, "events");
            File.WriteAllText(blocker, "");
            var log = new JsonLinesLog(Path.Combine(blocker, "analytics.jsonl"), new ManualClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)), "s1");
            for (int i = 0; i < 5; i++) log.Append("level_start");
            Assert.Equal(1, host.World.Log.WarningCount);

            File.Delete(blocker);
            log.Append("level_complete");
            Assert.True(host.World.Log.Contains("analytics.jsonl can be written again"));
            // The five events that failed are not kept for later: the file holds just the one
            // appended after the recovery.
            Assert.Equal(["level_complete"], log.ReadEvents());

            // The file goes first because this form of Directory.Delete refuses a folder that is
            // not empty.
            File.Delete(Path.Combine(blocker, "analytics.jsonl"));
            Directory.Delete(blocker);
            File.WriteAllText(blocker, "");
            log.Append("level_failed");
            Assert.Equal(2, host.World.Log.WarningCount);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
