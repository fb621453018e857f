namespace Velto.Platform;

/// <summary>What the remote configuration knows about its last fetch; <paramref name="FailureDetail"/> says in words why it failed.</summary>
public sealed record ConfigInfo(LastFetchStatus LastFetchStatus, FetchFailureReason LastFetchFailureReason, DateTime FetchTime, DateTime ThrottledEndTime, string FailureDetail = "");
