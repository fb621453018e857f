/*
 * Drives RemoteConfigService against a LocalServer, a local file or kept values, and checks what
 * it reads, reports and stores. The path is the same throughout: defaults are set, FetchAsync gets
 * an answer, ActivateAsync puts it in force, and GetValue reads the result. A refused answer must
 * make the fetch throw, leave its reason in Info and leave the defaults readable. The tests build
 * their services through one helper, which shares the temporary folder and the hand-set clock, so
 * a second service in a test sees what the first one kept.
 */
namespace Velto.Platform.Tests;

public sealed class RemoteConfigServiceTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so values kept by one case
    /// cannot leak into another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("velto-rc-").FullName;
    private readonly ManualClock clock = new(new DateTime(2026, 5, 1, 10, 0, 0, DateTimeKind.Utc));

    public void Dispose() => Directory.Delete(folder, true);

    // Long enough for a loaded machine: an answer that comes is taken at once, whatever the limit.
    private RemoteConfigService Service(string source, float timeout = 15f)
    {
        // The one folder fills both folder arguments, so a relative source file and the kept
        // values are both looked for there.
        var s = new RemoteConfigService(new RemoteConfigSettings { source = source, timeoutSeconds = timeout }, folder, folder, clock);
        // The default 5 differs from the 2 and 3 that the answers carry for this key, so reading 5
        // shows that no answer was applied.
        s.SetDefaults(new Dictionary<string, object> { ["levelList_index"] = 5, ["tapNhold_on_off"] = 0 });
        return s;
    }

    [Fact]
    public async Task An_answer_is_fetched_activated_and_kept_for_the_next_start()
    {
        using var server = new LocalServer(ctx => LocalServer.Reply(ctx, 200, "{\"levelList_index\": 2, \"tapNhold_on_off\": \"1\"}"));
        RemoteConfigService first = Service(server.Url);
        Assert.Equal(5, first.GetValue("levelList_index").LongValue);

        await first.FetchAsync(TimeSpan.Zero);
        Assert.Equal(LastFetchStatus.Success, first.Info.LastFetchStatus);
        // Fetching alone must not change a value in use; the 2 appears after ActivateAsync.
        Assert.Equal(5, first.GetValue("levelList_index").LongValue);
        await first.ActivateAsync();
        Assert.Equal(2, first.GetValue("levelList_index").LongValue);

        // This service never fetches, so the 2 and the 1 below can only come from what the first
        // one kept in the folder.
        RemoteConfigService next = Service("");
        Assert.Equal(2, next.GetValue("levelList_index").LongValue);
        // The server sent this value as the string "1", and it still reads as a number.
        Assert.Equal(1, next.GetValue("tapNhold_on_off").LongValue);
        Assert.Equal(ValueSource.StaticValue, next.GetValue("unknown").Source);
    }

    /// <summary>
    /// A status of 200 is not enough for success: the last case fails because its body cannot be
    /// parsed. The value assertion after the fetch holds for all three cases.
    /// </summary>
    [Theory]
    [InlineData(500, "oops", FetchFailureReason.Error)]
    [InlineData(429, "", FetchFailureReason.Throttled)]
    [InlineData(200, "not json", FetchFailureReason.Invalid)]
    public async Task Failed_fetches_say_why_and_keep_the_defaults(int status, string body, FetchFailureReason reason)
    {
        using var server = new LocalServer(ctx => LocalServer.Reply(ctx, status, body, status == 429 ? "120" : null));
        RemoteConfigService s = Service(server.Url);
        await Assert.ThrowsAnyAsync<Exception>(() => s.FetchAsync(TimeSpan.Zero));
        Assert.Equal(LastFetchStatus.Failure, s.Info.LastFetchStatus);
        Assert.Equal(reason, s.Info.LastFetchFailureReason);
        Assert.Equal(5, s.GetValue("levelList_index").LongValue);
        if (reason == FetchFailureReason.Throttled)
        {
            // The 120 handed to Reply is counted in seconds from the service's clock: 10:00:00
            // gives an end at 10:02:00. The manual clock makes the exact comparison possible.
            Assert.Equal(clock.UtcNow.AddSeconds(120), s.Info.ThrottledEndTime);
            // While throttled the service does not even ask.
            await s.FetchAsync(TimeSpan.Zero);
            // Unlike the first fetch, the throttled one completes without throwing, and the
            // earlier reason stays in place.
            Assert.Equal(FetchFailureReason.Throttled, s.Info.LastFetchFailureReason);
        }
    }

    [Fact]
    public async Task A_server_that_never_answers_times_out_as_an_error()
    {
        // The handler never completes, so the service's own limit is what ends the fetch.
        using var server = new LocalServer(_ => Task.Delay(Timeout.Infinite));
        RemoteConfigService s = Service(server.Url, timeout: 0.3f);
        // The task is held and not awaited at once, because Pending can only be seen while the
        // fetch is still running.
        Task fetch = s.FetchAsync(TimeSpan.Zero);
        Assert.Equal(LastFetchStatus.Pending, s.Info.LastFetchStatus);
        await Assert.ThrowsAnyAsync<Exception>(() => fetch);
        Assert.Equal(FetchFailureReason.Error, s.Info.LastFetchFailureReason);
    }

    [Fact]
    public async Task A_local_file_can_be_the_source()
    {
        // This key has no default, so the 1 read at the end must come from the file.
        File.WriteAllText(Path.Combine(folder, "remote.json"), "{\"additional_offer_panel\": 1}");
        RemoteConfigService s = Service("remote.json");
        await s.FetchAsync(TimeSpan.Zero);
        await s.ActivateAsync();
        Assert.Equal(1, s.GetValue("additional_offer_panel").LongValue);
    }

    /// <summary>
    /// ManyKeys(2) gives {"key0": 0,"key1": 1}: the keys are distinct, so the count asked for is
    /// the count parsed.
    /// </summary>
    private static string ManyKeys(int count) =>
        "{" + string.Join(",", Enumerable.Range(0, count).Select(i => $"\"key{i}\": {i}")) + "}";

    /// <summary>
    /// The padding alone is as long as asked, so the whole body is always longer than that. It is
    /// valid JSON, which leaves size as the reason to refuse it, and its 2 would show if it were
    /// taken.
    /// </summary>
    private static string BigBody(int bytes) => "{\"levelList_index\": 2, \"padding\": \"" + new string('x', bytes) + "\"}";

    /// <summary>
    /// The columns are the kind, the status, whether the length is announced, the expected reason
    /// and a part of the expected detail. The kind "too many keys" selects its own body, so
    /// renaming it here means changing the test as well.
    /// </summary>
    public static TheoryData<string, int, bool, FetchFailureReason, string> Refused => new()
    {
        { "a body over the limit, sent in chunks", 200, false, FetchFailureReason.Error, "over 64 KB" },
        { "a body over the limit, its length announced", 200, true, FetchFailureReason.Error, "over 64 KB" },
        { "too many keys", 200, false, FetchFailureReason.Invalid, "more than 256 keys" },
        { "a missing page", 404, false, FetchFailureReason.Error, "status 404" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task An_answer_the_game_cannot_take_is_refused_with_its_reason(string kind, int status, bool announceLength, FetchFailureReason reason, string detail)
    {
        // The bodies are sized from the service's own limits, one key too many or slightly too
        // many bytes, so they stay just over when a limit changes. The limits written in the
        // expected details do not follow.
        string body = kind == "too many keys" ? ManyKeys(RemoteConfigService.MaxKeys + 1) : status == 200 ? BigBody(RemoteConfigService.MaxBodyBytes) : "gone";
        using var server = new LocalServer(async ctx =>
        {
            byte[] bytes = System.Text.Encoding.UTF8.GetBytes(body);
            ctx.Response.StatusCode = status;
            // The length has to be set before the first write, since headers can no longer change
            // once the body has started.
            if (announceLength) ctx.Response.ContentLength64 = bytes.Length;
            await ctx.Response.OutputStream.WriteAsync(bytes);
            ctx.Response.Close();
        });
        RemoteConfigService s = Service(server.Url);
        await Assert.ThrowsAnyAsync<Exception>(() => s.FetchAsync(TimeSpan.Zero));
        Assert.Equal((LastFetchStatus.Failure, reason), (s.Info.LastFetchStatus, s.Info.LastFetchFailureReason));
        Assert.Contains(detail, s.Info.FailureDetail);
        // False means there was nothing to put in force: a refused answer must not be left waiting
        // for a later activation.
        Assert.False(await s.ActivateAsync());
        Assert.Equal(5, s.GetValue("levelList_index").LongValue);
    }

    [Fact]
    public async Task A_timed_out_fetch_says_so()
    {
        using var server = new LocalServer(_ => Task.Delay(Timeout.Infinite));
        RemoteConfigService s = Service(server.Url, timeout: 0.3f);
        await Assert.ThrowsAnyAsync<Exception>(() => s.FetchAsync(TimeSpan.Zero));
        // The detail quotes the configured limit, so it changes with the timeout passed above.
        Assert.Equal("no answer within 0.3 s", s.Info.FailureDetail);
    }

    [Fact]
    public async Task A_server_that_drips_its_body_is_cut_off_at_the_deadline()
    {
        // Headers at once, then one byte every 100 ms: the deadline covers the body too.
        using var server = new LocalServer(async ctx =>
        {
            ctx.Response.StatusCode = 200;
            ctx.Response.ContentType = "application/json";
            ctx.Response.SendChunked = true;
            Stream output = ctx.Response.OutputStream;
            await output.WriteAsync("{"u8.ToArray());
            // Flushing pushes out the headers and the first byte, so the client is already reading
            // the body when the slow part begins.
            await output.FlushAsync();
            // The drip lasts about 100 x 100 ms = 10 s, well past both the 0.5 s deadline and the
            // 5 s guard below. A deadline that covered the headers alone would lose to the guard.
            for (int i = 0; i < 100; i++)
            {
                await Task.Delay(100);
                await output.WriteAsync(" "u8.ToArray());
                await output.FlushAsync();
            }
            ctx.Response.Abort();
        });
        RemoteConfigService s = Service(server.Url, timeout: 0.5f);
        Task fetch = s.FetchAsync(TimeSpan.Zero);
        // WhenAny does not rethrow, so the fetch's exception surfaces at the later await. The 5 s
        // delay turns a fetch that is not cut off into a failed assertion instead of a long wait.
        Task first = await Task.WhenAny(fetch, Task.Delay(TimeSpan.FromSeconds(5)));
        Assert.Same(fetch, first);
        await Assert.ThrowsAnyAsync<Exception>(() => fetch);
        Assert.Equal((FetchFailureReason.Error, "no answer within 0.5 s"), (s.Info.LastFetchFailureReason, s.Info.FailureDetail));
    }

    [Fact]
    public async Task A_redirect_to_another_http_address_is_followed()
    {
        using var server = new LocalServer(async ctx =>
        {
            // One handler serves both requests: the first path gets the 301, and the client
            // resolves the relative Location against the same server and comes back to /moved.
            if (ctx.Request.Url!.AbsolutePath == "/moved")
            {
                await LocalServer.Reply(ctx, 200, "{\"levelList_index\": 3}");
                return;
            }
            ctx.Response.StatusCode = 301;
            ctx.Response.AddHeader("Location", "/moved");
            ctx.Response.Close();
        });
        RemoteConfigService s = Service(server.Url);
        await s.FetchAsync(TimeSpan.Zero);
        await s.ActivateAsync();
        Assert.Equal(3, s.GetValue("levelList_index").LongValue);
    }

    public static TheoryData<string, FetchFailureReason, string> Misleading => new()
    {
        { "a redirect to a file", FetchFailureReason.Error, "redirected to a file: address; refused, remote values are only fetched over http or https" },
        { "an html page", FetchFailureReason.Invalid, "its type is text/html, not JSON; refused" },
    };

    [Theory]
    [MemberData(nameof(Misleading))]
    public async Task An_answer_that_is_not_remote_values_is_refused_and_says_why(string kind, FetchFailureReason reason, string detail)
    {
        using var server = new LocalServer(async ctx =>
        {
            if (kind == "a redirect to a file")
            {
                ctx.Response.StatusCode = 302;
                ctx.Response.AddHeader("Location", "file:///etc/hostname");
                ctx.Response.Close();
                return;
            }
            // The body is valid JSON that would otherwise be taken, so the declared type is the
            // reason for the refusal. It is set before Reply sends the response.
            ctx.Response.ContentType = "text/html";
            await LocalServer.Reply(ctx, 200, "{\"levelList_index\": 2}");
        });
        RemoteConfigService s = Service(server.Url);
        await Assert.ThrowsAnyAsync<Exception>(() => s.FetchAsync(TimeSpan.Zero));
        Assert.Equal(reason, s.Info.LastFetchFailureReason);
        Assert.Contains(detail, s.Info.FailureDetail);
        Assert.False(await s.ActivateAsync());
    }

    [Theory]
    [InlineData("oversized")]
    [InlineData("a folder")]
    [InlineData("not JSON")]
    public void Kept_values_that_cannot_be_used_are_ignored_and_the_defaults_read(string kind)
    {
        // This is the name under which the service looks for its kept values, so the bad content
        // must be in place before the service is built.
        string kept = Path.Combine(folder, "remote_config.json");
        // A folder of that name makes reading fail instead of finding nothing. The oversized text
        // would parse and give 2, while the last one breaks off in the middle of its JSON.
        if (kind == "a folder") Directory.CreateDirectory(kept);
        else File.WriteAllText(kept, kind == "oversized" ? BigBody(RemoteConfigService.MaxBodyBytes) : "{\"levelList_index\": ");

        RemoteConfigService s = Service("");
        Assert.Equal(5, s.GetValue("levelList_index").LongValue);
        // The source is checked too, because the number alone would not tell a default 5 from a
        // kept 5.
        Assert.Equal(ValueSource.DefaultValue, s.GetValue("levelList_index").Source);
    }
}
