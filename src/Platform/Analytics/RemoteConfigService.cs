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
public sealed class RemoteConfigService
{
    private const string ActiveFile = "remote_config.json";
    private readonly object gate = new();
    private readonly Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string> active = new(StringComparer.Ordinal);
    private Dictionary<string, string>? fetched;
    private readonly RemoteConfigSettings settings;
    private readonly string dataPath;
    private readonly string persistentPath;
    private readonly IWallClock clock;
    private readonly HttpClient? http;
    private ConfigInfo info = new(LastFetchStatus.Success, FetchFailureReason.Invalid, DateTime.MinValue, DateTime.MinValue);
    private bool fetchedOnce;

    public RemoteConfigService(RemoteConfigSettings settings, string dataPath, string persistentPath, IWallClock clock, HttpMessageHandler? handler = null)
    {
        this.settings = settings;
        this.dataPath = dataPath;
        this.persistentPath = persistentPath;
        this.clock = clock;
        if (IsWeb(settings.source))
            http = new HttpClient(handler ?? new HttpClientHandler()) { Timeout = TimeSpan.FromSeconds(Math.Clamp(settings.timeoutSeconds, 0.1f, 60f)) };
        LoadActivated();
    }

    public ConfigInfo Info
    {
        get { lock (gate) return info; }
    }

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
            if (info.ThrottledEndTime > now)
            {
                info = info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Throttled };
                return Task.CompletedTask;
            }
            if (fetchedOnce && cacheExpiration > TimeSpan.Zero && now - info.FetchTime < cacheExpiration) return Task.CompletedTask;
            info = info with { LastFetchStatus = LastFetchStatus.Pending };
        }
        return Task.Run(FetchFromSource);
    }

    /// <summary>Makes the fetched values the ones reads return, and keeps them for the next start.</summary>
    public Task<bool> ActivateAsync()
    {
        lock (gate)
        {
            if (fetched is null) return Task.FromResult(false);
            active = fetched;
            fetched = null;
        }
        SaveActivated();
        return Task.FromResult(true);
    }

    private async Task FetchFromSource()
    {
        string source = settings.source ?? "";
        try
        {
            Dictionary<string, string> values;
            if (source.Length == 0) values = new Dictionary<string, string>(StringComparer.Ordinal);
            else if (IsWeb(source)) values = await FetchHttp(source).ConfigureAwait(false);
            else values = Parse(await File.ReadAllTextAsync(ResolveFile(source)).ConfigureAwait(false));
            lock (gate)
            {
                fetched = values;
                fetchedOnce = true;
                info = info with { LastFetchStatus = LastFetchStatus.Success, FetchTime = clock.UtcNow };
            }
        }
        catch (ThrottledException t)
        {
            Fail(FetchFailureReason.Throttled, t.Until);
            throw;
        }
        catch (JsonException)
        {
            Fail(FetchFailureReason.Invalid, null);
            throw;
        }
        catch (Exception)
        {
            Fail(FetchFailureReason.Error, null);
            throw;
        }
    }

    private void Fail(FetchFailureReason reason, DateTime? throttledUntil)
    {
        lock (gate)
        {
            info = info with
            {
                LastFetchStatus = LastFetchStatus.Failure,
                LastFetchFailureReason = reason,
                ThrottledEndTime = throttledUntil ?? info.ThrottledEndTime,
            };
        }
    }

    private async Task<Dictionary<string, string>> FetchHttp(string url)
    {
        using HttpResponseMessage response = await http!.GetAsync(new Uri(url)).ConfigureAwait(false);
        if (response.StatusCode == HttpStatusCode.TooManyRequests)
        {
            TimeSpan wait = response.Headers.RetryAfter?.Delta ?? TimeSpan.FromMinutes(1);
            throw new ThrottledException(clock.UtcNow + wait);
        }
        response.EnsureSuccessStatusCode();
        string body = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
        return Parse(body);
    }

    private string ResolveFile(string source)
    {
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
        if (!File.Exists(file)) return;
        try
        {
            active = Parse(File.ReadAllText(file));
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            Debug.LogWarning($"Kept remote values could not be read ({e.Message}); using defaults");
        }
    }

    private void SaveActivated()
    {
        Dictionary<string, string> copy;
        lock (gate) copy = new Dictionary<string, string>(active, StringComparer.Ordinal);
        try
        {
            Directory.CreateDirectory(persistentPath);
            string file = Path.Combine(persistentPath, ActiveFile);
            string tmp = file + ".tmp";
            File.WriteAllText(tmp, JsonSerializer.Serialize(copy));
            File.Move(tmp, file, overwrite: true);
        }
        catch (IOException e)
        {
            Debug.LogWarning($"Remote values could not be kept: {e.Message}");
        }
    }

    private sealed class ThrottledException : Exception
    {
        public ThrottledException(DateTime until) : base("Throttled") => Until = until;
        public DateTime Until { get; }
    }
}
