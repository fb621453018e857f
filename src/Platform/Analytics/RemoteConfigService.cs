/*
 * Resolves settings by key in layers: activated remote values first, then the defaults handed in
 * by the game, then an empty text. A fetch only stages its result; reads change when ActivateAsync
 * swaps the staged set in and writes it to disk, where the constructor picks it up on the next
 * run. Fetches run on the thread pool, so one lock guards the dictionaries and the fetch
 * information, while network and disk work stays outside it. Most failures are reported twice, in
 * Info and through the failed task. Sources are bounded in size, key count, redirects and, for web
 * sources, time.
 */
using System.Globalization;
using System.Net;
using System.Text.Json;

namespace Velto.Platform;

/// <summary>
/// Stand-in for the remote configuration service: defaults, a fetch from a server or a file,
/// fetch information, activation. Activated values are kept in the player's folder and come back
/// at the next start, as with the real service. Fetches run in the background; the caller hands
/// the result to the main thread.
/// </summary>
public sealed class RemoteConfigService : IDisposable
{
    /// <summary>Largest body taken from a source or the kept file; a real answer is a few hundred bytes.</summary>
    public const int MaxBodyBytes = 64 * 1024;

    /// <summary>Most keys an answer may hold; the game reads three.</summary>
    public const int MaxKeys = 256;

    private const int MaxRedirects = 5;
    private const string ActiveFile = "remote_config.json";
    private readonly object gate = new();
    private readonly Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string> active = new(StringComparer.Ordinal);
    /// <summary>
    /// The staged result of the last good fetch, null when nothing waits for activation. A further
    /// fetch before activation replaces it whole.
    /// </summary>
    private Dictionary<string, string>? fetched;
    private readonly RemoteConfigSettings settings;
    private readonly string dataPath;
    private readonly string persistentPath;
    private readonly IWallClock clock;
    /// <summary>
    /// Stays null unless the source is a web address when the service is built, so the source must
    /// not turn from a file into a web address afterwards.
    /// </summary>
    private readonly HttpClient? http;
    private readonly TimeSpan deadline;
    /// <summary>
    /// DateTime.MinValue as the throttle end lies before any real clock reading, so the first fetch
    /// is not held back.
    /// </summary>
    private ConfigInfo info = new(LastFetchStatus.Success, FetchFailureReason.Invalid, DateTime.MinValue, DateTime.MinValue);
    /// <summary>
    /// Set by the first successful fetch and not reset. Values loaded from the kept file do not
    /// count, so a new run fetches at least once whatever the cache time.
    /// </summary>
    private bool fetchedOnce;

    public RemoteConfigService(RemoteConfigSettings settings, string dataPath, string persistentPath, IWallClock clock, HttpMessageHandler? handler = null)
    {
        this.settings = settings;
        this.dataPath = dataPath;
        this.persistentPath = persistentPath;
        this.clock = clock;
        // A NaN or infinite setting becomes 5 s before the clamp, because Math.Clamp lets NaN
        // through and TimeSpan.FromSeconds throws on it. A setting of 0 gives 0.1 s and 300 gives
        // 60 s.
        deadline = TimeSpan.FromSeconds(Math.Clamp(float.IsFinite(settings.timeoutSeconds) ? settings.timeoutSeconds : 5f, 0.1f, 60f));
        // The fetch's own deadline covers the whole exchange, body included; the client's would stop at the headers.
        if (IsWeb(settings.source))
            http = new HttpClient(handler ?? new HttpClientHandler { AllowAutoRedirect = false }) { Timeout = Timeout.InfiniteTimeSpan };
        // Needs persistentPath set first. It writes the active values without the lock, which is
        // fine only here, before another thread can hold this instance.
        LoadActivated();
    }

    /// <summary>Lets go of the connection to the server; a fetch still under way fails.</summary>
    public void Dispose() => http?.Dispose();

    public ConfigInfo Info
    {
        // The record is replaced rather than changed, so a caller gets a consistent snapshot it
        // can read outside the lock.
        get { lock (gate) return info; }
    }

    /// <summary>
    /// Merges into earlier defaults: a repeated key is overwritten, other keys stay. The invariant
    /// culture turns 1.5 into "1.5" on every system, the form ConfigValue parses back.
    /// </summary>
    public void SetDefaults(IDictionary<string, object> values)
    {
        lock (gate)
        {
            foreach (KeyValuePair<string, object> kv in values)
                defaults[kv.Key] = Convert.ToString(kv.Value, CultureInfo.InvariantCulture) ?? "";
        }
    }

    public ConfigValue GetValue(string key)
    {
        lock (gate)
        {
            // Values restored from the kept file are reported as RemoteValue too, even when
            // nothing was fetched in this run.
            if (active.TryGetValue(key, out string? a)) return new ConfigValue(a, ValueSource.RemoteValue);
            if (defaults.TryGetValue(key, out string? d)) return new ConfigValue(d, ValueSource.DefaultValue);
        }
        return new ConfigValue("", ValueSource.StaticValue);
    }

    /// <summary>Asks the source for values. The task fails when the source cannot be reached; the fetch information says why.</summary>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        lock (gate)
        {
            DateTime now = clock.UtcNow;
            // While throttled, the task completes without an error and no request is made; the
            // refusal shows only in Info, so callers must look there as well as at the task.
            if (info.ThrottledEndTime > now)
            {
                info = info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Throttled };
                return Task.CompletedTask;
            }
            // With an expiration of 12 hours and a success 3 hours ago, nothing is fetched and
            // Info stays as it was. TimeSpan.Zero skips this test and forces a fetch.
            if (fetchedOnce && cacheExpiration > TimeSpan.Zero && now - info.FetchTime < cacheExpiration) return Task.CompletedTask;
            info = info with { LastFetchStatus = LastFetchStatus.Pending, FailureDetail = "" };
        }
        return Task.Run(FetchFromSource);
    }

    /// <summary>Makes the fetched values the ones reads return, and keeps them for the next start.</summary>
    public Task<bool> ActivateAsync()
    {
        lock (gate)
        {
            // A second call with no fetch in between returns false and leaves the file alone.
            if (fetched is null) return Task.FromResult(false);
            active = fetched;
            fetched = null;
        }
        // Runs after the lock is released, so slow disk writes do not block reads. A failed save
        // only logs: the new values still apply in this run and the result is still true.
        SaveActivated();
        return Task.FromResult(true);
    }

    private async Task FetchFromSource()
    {
        string source = settings.source ?? "";
        try
        {
            Dictionary<string, string> values;
            // No source counts as a successful fetch of nothing. Activating that empty set
            // replaces the earlier remote values, so reads fall back to the defaults.
            if (source.Length == 0) values = new Dictionary<string, string>(StringComparer.Ordinal);
            else if (IsWeb(source)) values = await FetchHttp(source).ConfigureAwait(false);
            else values = Parse(await ReadFileAsync(ResolveFile(source)).ConfigureAwait(false));
            lock (gate)
            {
                // Reached only after the whole answer has parsed, so a failed fetch leaves an
                // earlier staged set intact. The old failure reason is not cleared on success; it
                // means something only while the status is Failure.
                fetched = values;
                fetchedOnce = true;
                info = info with { LastFetchStatus = LastFetchStatus.Success, FetchTime = clock.UtcNow };
            }
        }
        catch (ThrottledException t)
        {
            Fail(FetchFailureReason.Throttled, t.Until, "throttled by the server");
            throw;
        }
        catch (JsonException e)
        {
            // Covers broken JSON, a root that is not an object, too many keys and a wrong content
            // type. An oversized answer raises InvalidDataException instead and is recorded as
            // Error.
            Fail(FetchFailureReason.Invalid, null, "the answer is not a set of remote values: " + e.Message);
            throw;
        }
        catch (OperationCanceledException e)
        {
            // The deadline in FetchHttp surfaces as a cancellation. Rethrowing it as a
            // TimeoutException makes the task end as faulted rather than canceled.
            Fail(FetchFailureReason.Error, null, string.Create(CultureInfo.InvariantCulture, $"no answer within {deadline.TotalSeconds:0.#} s"));
            throw new TimeoutException("The remote configuration did not answer in time", e);
        }
        catch (Exception e)
        {
            Fail(FetchFailureReason.Error, null, e.Message);
            throw;
        }
    }

    private void Fail(FetchFailureReason reason, DateTime? throttledUntil, string detail)
    {
        lock (gate)
        {
            // FetchTime is left alone, so cache age still counts from the last success. Without a
            // new throttle time the previous one is kept.
            info = info with
            {
                LastFetchStatus = LastFetchStatus.Failure,
                LastFetchFailureReason = reason,
                ThrottledEndTime = throttledUntil ?? info.ThrottledEndTime,
                FailureDetail = detail,
            };
        }
    }

    private async Task<Dictionary<string, string>> FetchHttp(string url)
    {
        // One timer spans every redirect, the headers and the body, so a long chain of hops gets
        // no extra time.
        using var timeout = new CancellationTokenSource(deadline);
        CancellationToken token = timeout.Token;
        using HttpResponseMessage response = await GetFollowingRedirects(new Uri(url), token).ConfigureAwait(false);
        if (response.StatusCode == HttpStatusCode.TooManyRequests)
        {
            // "Retry-After: 120" gives two minutes; a missing header, or one holding a date, has
            // no Delta and gives one minute. The end time reaches Info through Fail, and
            // FetchAsync holds back until then.
            TimeSpan wait = response.Headers.RetryAfter?.Delta ?? TimeSpan.FromMinutes(1);
            throw new ThrottledException(clock.UtcNow + wait);
        }
        if (!response.IsSuccessStatusCode)
            throw new HttpRequestException($"the server answered with status {(int)response.StatusCode} {response.ReasonPhrase}");
        // A response that declares no length has null here, which compares as false and passes;
        // ReadLimitedAsync then enforces the limit on the bytes that arrive.
        if (response.Content.Headers.ContentLength > MaxBodyBytes) throw TooLarge(response.Content.Headers.ContentLength.Value + " bytes");
        RefuseNonJson(response.Content.Headers.ContentType?.MediaType);
        await using Stream body = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        return Parse(await ReadLimitedAsync(body, token).ConfigureAwait(false));
    }

    // Redirects are followed here, so one to another kind of address (file:, ftp:) is refused with its reason.
    private async Task<HttpResponseMessage> GetFollowingRedirects(Uri at, CancellationToken token)
    {
        for (int hop = 0; ; hop++)
        {
            // Returns once the headers are in, so the length and type can be checked before the
            // body is read.
            HttpResponseMessage response = await http!.GetAsync(at, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            Uri? location = response.Headers.Location;
            // A 3xx answer without a Location is handed back and then fails the success check in
            // FetchHttp.
            if (status is < 300 or > 399 || location is null) return response;
            response.Dispose();
            Uri to = location.IsAbsoluteUri ? location : new Uri(at, location);
            if (to.Scheme != Uri.UriSchemeHttp && to.Scheme != Uri.UriSchemeHttps)
                throw new HttpRequestException($"the server redirected to a {to.Scheme}: address; refused, remote values are only fetched over http or https");
            if (at.Scheme == Uri.UriSchemeHttps && to.Scheme == Uri.UriSchemeHttp)
                throw new HttpRequestException("the server redirected from https to plain http; refused");
            // Hops count from 0, so five redirects are followed and the sixth throws.
            if (hop == MaxRedirects) throw new HttpRequestException($"more than {MaxRedirects} redirects; refused");
            at = to;
        }
    }

    // An error page or a captive portal's login page answers 200 too: only a JSON answer is read.
    private static void RefuseNonJson(string? mediaType)
    {
        // A missing type is let through; Parse then decides whether the body is JSON.
        if (mediaType is null) return;
        bool json = mediaType.Equals("application/json", StringComparison.OrdinalIgnoreCase)
            || mediaType.Equals("text/json", StringComparison.OrdinalIgnoreCase)
            || mediaType.EndsWith("+json", StringComparison.OrdinalIgnoreCase);
        if (!json) throw new JsonException($"its type is {mediaType}, not JSON; refused");
    }

    // Reads at most one byte past the limit, so a huge body is never held whole.
    private static async Task<string> ReadLimitedAsync(Stream stream, CancellationToken token)
    {
        // The extra byte tells a full body from an oversized one: 65,536 bytes pass, while a total
        // of 65,537 means too large.
        byte[] buffer = new byte[MaxBodyBytes + 1];
        int total = 0;
        while (total < buffer.Length)
        {
            // A read may return fewer bytes than asked for, hence the loop; 0 marks the end of the
            // stream.
            int n = await stream.ReadAsync(buffer.AsMemory(total), token).ConfigureAwait(false);
            if (n == 0) break;
            total += n;
        }
        if (total > MaxBodyBytes) throw TooLarge("more than that");
        return System.Text.Encoding.UTF8.GetString(buffer, 0, total);
    }

    private static async Task<string> ReadFileAsync(string path)
    {
        long length = new FileInfo(path).Length;
        if (length > MaxBodyBytes) throw TooLarge(length + " bytes");
        return await File.ReadAllTextAsync(path).ConfigureAwait(false);
    }

    private static InvalidDataException TooLarge(string size) =>
        new($"the answer is over {MaxBodyBytes / 1024} KB ({size}); refused");

    private string ResolveFile(string source)
    {
        // "file:values.json" becomes "values.json" inside dataPath; a rooted path is used as it
        // stands.
        string path = source.StartsWith("file:", StringComparison.Ordinal) ? source[5..] : source;
        return Path.IsPathRooted(path) ? path : Path.Combine(dataPath, path);
    }

    /// <summary>A JSON object of key to number, string or boolean.</summary>
    private static Dictionary<string, string> Parse(string json)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        using JsonDocument doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("Remote values must be a JSON object");
        foreach (JsonProperty p in doc.RootElement.EnumerateObject())
        {
            // Tested before each property is stored, so 256 different keys pass and any property
            // after them throws, even a repeated name. Below that limit the last duplicate wins.
            if (values.Count >= MaxKeys) throw new JsonException($"more than {MaxKeys} keys");
            // Numbers keep their raw text, so "1.50" loses nothing before ConfigValue parses it.
            // Null, arrays and nested objects are kept as their JSON text.
            values[p.Name] = p.Value.ValueKind switch
            {
                JsonValueKind.String => p.Value.GetString() ?? "",
                JsonValueKind.True => "true",
                JsonValueKind.False => "false",
                JsonValueKind.Number => p.Value.GetRawText(),
                _ => p.Value.GetRawText(),
            };
        }
        return values;
    }

    private static bool IsWeb(string? s) =>
        Uri.TryCreate(s, UriKind.Absolute, out Uri? u) && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps);

    private void LoadActivated()
    {
        string file = Path.Combine(persistentPath, ActiveFile);
        try
        {
            // File.Exists is false for a folder, so without this test the problem would pass
            // silently as a first run. The throw lands in the catch below and is logged.
            if (Directory.Exists(file)) throw new IOException("a folder has its name");
            if (!File.Exists(file)) return;
            long length = new FileInfo(file).Length;
            if (length > MaxBodyBytes) throw TooLarge(length + " bytes");
            // Assigned only when parsing succeeds; otherwise the active set stays empty and
            // defaults apply.
            active = Parse(File.ReadAllText(file));
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Kept remote values could not be read ({e.Message}); using defaults");
        }
    }

    private void SaveActivated()
    {
        Dictionary<string, string> copy;
        lock (gate) copy = new Dictionary<string, string>(active, StringComparer.Ordinal);
        string file = Path.Combine(persistentPath, ActiveFile);
        string tmp = file + ".tmp";
        try
        {
            Directory.CreateDirectory(persistentPath);
            File.WriteAllText(tmp, JsonSerializer.Serialize(copy, RemoteValuesJson.Default.DictionaryStringString));
            // The finished temporary file replaces the old one in a single step, so a write that
            // breaks off midway leaves the previously kept values readable.
            File.Move(tmp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Remote values could not be kept: {e.Message}");
            TryDelete(tmp);
        }
    }

    /// <summary>
    /// Best effort: a leftover temporary file is harmless to loading, which reads only the final
    /// name, and the next save overwrites it.
    /// </summary>
    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>
    /// Carries the end of the wait from FetchHttp to the catch in FetchFromSource, which stores it
    /// in Info.
    /// </summary>
    private sealed class ThrottledException : Exception
    {
        public ThrottledException(DateTime until) : base("Throttled") => Until = until;
        public DateTime Until { get; }
    }
}

/// <summary>The kept remote values' shape, made when compiled: the published game is trimmed.</summary>
[System.Text.Json.Serialization.JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class RemoteValuesJson : System.Text.Json.Serialization.JsonSerializerContext;
