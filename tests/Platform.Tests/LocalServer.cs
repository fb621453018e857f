/*
 * Listens on a free loopback port from construction until Dispose. Loop accepts requests in the
 * background and hands each one to its own task, so an answer that never finishes does not hold up
 * the next request. Stopping the listener makes the pending accept throw, which ends the loop.
 */
using System.Net;
using System.Net.Sockets;

namespace Velto.Platform.Tests;

/// <summary>A tiny HTTP server on 127.0.0.1 that answers every request the way a test asks.</summary>
public sealed class LocalServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Func<HttpListenerContext, Task> answer;

    public LocalServer(Func<HttpListenerContext, Task> answer)
    {
        this.answer = answer;
        int port = FreePort();
        Url = $"http://127.0.0.1:{port}/config";
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        _ = Task.Run(Loop);
    }

    public string Url { get; }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port; it is released again so that HttpListener,
        // which needs a definite number, can take it.
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    private async Task Loop()
    {
        while (listener.IsListening)
        {
            HttpListenerContext ctx;
            try { ctx = await listener.GetContextAsync(); }
            catch (Exception) { return; }
            _ = Task.Run(async () =>
            {
                try { await answer(ctx); }
                catch (Exception) { }
            });
        }
    }

    public static async Task Reply(HttpListenerContext ctx, int status, string body, string? retryAfter = null)
    {
        // Status and headers must be set before the body is written, because the first write sends
        // them.
        ctx.Response.StatusCode = status;
        if (retryAfter is not null) ctx.Response.AddHeader("Retry-After", retryAfter);
        byte[] bytes = System.Text.Encoding.UTF8.GetBytes(body);
        await ctx.Response.OutputStream.WriteAsync(bytes);
        ctx.Response.Close();
    }

    public void Dispose()
    {
        listener.Stop();
        listener.Close();
    }
}
