namespace Velto.Platform;

/// <summary>Stand-in for the attribution service: events by token go to attribution.jsonl.</summary>
public sealed class AttributionService
{
    private readonly JsonLinesLog log;

    public AttributionService(JsonLinesLog log) => this.log = log;

    public JsonLinesLog Log => log;

    public void TrackEvent(string token)
    {
        if (string.IsNullOrEmpty(token))
        {
            Debug.LogWarning("Attribution event without a token was not sent");
            return;
        }
        log.Append("track", ("token", token));
    }
}
