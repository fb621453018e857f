/*
 * Checks the report that CrashReport writes when the game stops on an error. Each test passes in
 * the folder, console and clock, so the file's name and its text can be compared exactly. One test
 * covers the normal report beside the log, the other the fallback to the temporary folder.
 */
using Velto.Desktop.Cli;
using Velto.Desktop.Hosting;

namespace Velto.Desktop.Tests.Hosting;

public sealed class CrashReportTests : IDisposable
{
    /// <summary>
    /// A fixed UTC time, which makes the expected file name crash-20260314T092653Z.txt.
    /// </summary>
    private static readonly DateTime At = new(2026, 3, 14, 9, 26, 53, DateTimeKind.Utc);
    /// <summary>
    /// xUnit builds a new instance for each test, so each has its own folder and Dispose removes
    /// it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("velto-crash-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// The exception is really thrown, because one that is only constructed has no stack trace, and
    /// the test looks for this method's name in the report.
    /// </summary>
    private static InvalidOperationException Thrown()
    {
        try
        {
            throw new InvalidOperationException("the atlas lost its pages");
        }
        catch (InvalidOperationException e)
        {
            return e;
        }
    }

    [Fact]
    public void A_crash_writes_a_dated_report_with_the_build_the_system_the_error_and_the_last_log_lines_and_says_where()
    {
        // More lines than the report keeps: of 500, only the last 200 (301 to 500) may appear.
        File.WriteAllLines(Path.Combine(folder, PlayerFolder.LogFileName), Enumerable.Range(1, 500).Select(i => $"line {i}"));
        var console = new StringWriter();
        var crash = new CrashReport(folder, console, () => At);
        // Never started; the report only needs its name.
        var thread = new Thread(() => { }) { Name = "font atlas" };

        string? path = crash.Report(Thrown(), thread);

        Assert.Equal(Path.Combine(folder, "crash-20260314T092653Z.txt"), path);
        string[] lines = File.ReadAllLines(path!);
        Assert.Equal($"{BuildInfo.Text} stopped on an error at 2026-03-14 09:26:53 UTC.", lines[0]);
        Assert.StartsWith("System: ", lines[1], StringComparison.Ordinal);
        Assert.Equal("Thread: font atlas", lines[2]);
        Assert.Contains(lines, l => l.StartsWith("System.InvalidOperationException: the atlas lost its pages", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains(nameof(Thrown), StringComparison.Ordinal));
        // Counting from the end also proves that the log lines close the report.
        Assert.Equal(Enumerable.Range(301, 200).Select(i => $"line {i}"), lines[^200..]);
        Assert.Equal($"velto: the game stopped on an error. A report for the developers is in {path}", console.ToString().Trim());
        // One report per run, however many threads fail after the first.
        Assert.Null(crash.Report(Thrown(), thread));
    }

    [Fact]
    public void A_data_folder_that_takes_no_file_sends_the_report_to_the_temporary_folder()
    {
        // A file stands where the folder should be, so no report can be created under it and no
        // log can be read from it.
        string blocked = Path.Combine(folder, "a-file");
        File.WriteAllText(blocked, "");
        var console = new StringWriter();
        string? path = new CrashReport(blocked, console, () => At.AddSeconds(1)).Report(Thrown(), Thread.CurrentThread);
        try
        {
            Assert.Equal(Path.Combine(Path.GetTempPath(), "crash-20260314T092654Z.txt"), path);
            Assert.Contains("could not be read", File.ReadAllText(path!), StringComparison.Ordinal);
            Assert.Contains(path!, console.ToString(), StringComparison.Ordinal);
        }
        finally
        {
            // This report lies outside the test's own folder, so Dispose would not remove it.
            if (path is not null) File.Delete(path);
        }
    }
}
