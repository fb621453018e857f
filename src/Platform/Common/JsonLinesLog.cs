using System.Text.Json;

namespace Velto.Platform;

/// <summary>
/// Appends one JSON object per line to a file in the player's data folder; how our stand-ins for
/// measurement services keep what they were sent.
/// </summary>
public sealed class JsonLinesLog
{
    private readonly string path;
    private readonly IWallClock clock;
    private readonly string session;
    private bool failing;

    public JsonLinesLog(string path, IWallClock clock, string session)
    {
        this.path = path;
        this.clock = clock;
        this.session = session;
    }

    public string Path => path;

    /// <summary>Writes a line with the event, the wall-clock time, the session and any extra fields.</summary>
    public void Append(string eventName, params (string key, string value)[] extra)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("event", eventName);
            w.WriteString("time", clock.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture));
            w.WriteString("session", session);
            foreach ((string key, string value) in extra) w.WriteString(key, value);
            w.WriteEndObject();
        }
        try
        {
            string? dir = System.IO.Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.AppendAllText(path, System.Text.Encoding.UTF8.GetString(buffer.ToArray()) + "\n");
            if (failing) Debug.Log($"{System.IO.Path.GetFileName(path)} can be written again");
            failing = false;
        }
        catch (IOException e)
        {
            Failed(e.Message);
        }
        catch (UnauthorizedAccessException e)
        {
            Failed(e.Message);
        }
    }

    // One line when writing stops working, not one per event sent meanwhile.
    private void Failed(string reason)
    {
        if (failing) return;
        failing = true;
        Debug.LogWarning($"Could not write {System.IO.Path.GetFileName(path)}: {reason} (events are not kept until it can be written again)");
    }

    /// <summary>The event names written so far, oldest first (for tests and tools).</summary>
    public IReadOnlyList<string> ReadEvents()
    {
        if (!File.Exists(path)) return [];
        var result = new List<string>();
        foreach (string line in File.ReadLines(path))
        {
            if (string.IsNullOrWhiteSpace(line)) continue;
            using JsonDocument doc = JsonDocument.Parse(line);
            result.Add(doc.RootElement.GetProperty("event").GetString() ?? "");
        }
        return result;
    }
}
