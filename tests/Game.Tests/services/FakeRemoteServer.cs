using System.Net;

namespace Velto.Game.Tests.services;

/// <summary>Answers the remote configuration's requests in memory: with a body, with "too many requests", or never.</summary>
public sealed class FakeRemoteServer : HttpMessageHandler
{
    public const string Address = "http://remote.test/config";

    private readonly Func<HttpResponseMessage?> answer;

    private FakeRemoteServer(Func<HttpResponseMessage?> answer) => this.answer = answer;

    public static FakeRemoteServer Throttling(TimeSpan retryAfter) => new(() =>
    {
        var r = new HttpResponseMessage(HttpStatusCode.TooManyRequests);
        r.Headers.RetryAfter = new System.Net.Http.Headers.RetryConditionHeaderValue(retryAfter);
        return r;
    });

    public static FakeRemoteServer Silent() => new(() => null);

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        HttpResponseMessage? response = answer();
        if (response is not null) return Task.FromResult(response);
        // A server that never answers: only the client's own timeout or cancellation ends the wait.
        var never = new TaskCompletionSource<HttpResponseMessage>();
        cancellationToken.Register(() => never.TrySetCanceled(cancellationToken));
        return never.Task;
    }
}
