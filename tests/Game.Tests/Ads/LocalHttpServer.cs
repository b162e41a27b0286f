/*
 * Serves canned answers over real HTTP so that the ad requests can be tested with true status
 * codes, delays and timeouts. The constructor picks a port and starts Serve, which accepts
 * requests and hands each to its own Reply task. Tests fill in answers with Answer and read back
 * Requests or Hits, from another thread than the replies, hence the concurrent collections.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Mahjong.GameTests.Ads;

/// <summary>A real HTTP server on 127.0.0.1 for one test: answers each path with a status, a body and a delay.</summary>
internal sealed class LocalHttpServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly ConcurrentDictionary<string, (int Status, string Body, int DelayMs)> answers = new();
    private readonly CancellationTokenSource stop = new();

    public LocalHttpServer()
    {
        // HttpListener needs a definite port in its prefix, so a short-lived socket on port 0 lets
        // the system choose a free one first.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        Port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        _ = Task.Run(Serve);
    }

    public int Port { get; }
    public ConcurrentQueue<Uri> Requests { get; } = new();

    public string Url(string path) => $"http://127.0.0.1:{Port}/{path}";

    public void Answer(string path, string body, int status = 200, int delayMs = 0) => answers[path] = (status, body, delayMs);

    /// <summary>
    /// Compares the path alone, so requests with different query strings count together.
    /// </summary>
    public int Hits(string path) => Requests.Count(u => u.AbsolutePath == "/" + path);

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception) when (stop.IsCancellationRequested || !listener.IsListening)
            {
                return;
            }
            // Not awaited, so a reply with a long delay does not hold up the next request.
            _ = Task.Run(() => Reply(context));
        }
    }

    private async Task Reply(HttpListenerContext context)
    {
        // Recorded before the delay, so a request can be counted while it is still unanswered.
        Requests.Enqueue(context.Request.Url!);
        // A path without an answer gets 404 with an empty body. The leading slash is trimmed
        // because Answer takes bare names such as "cfg".
        var (status, body, delay) = answers.GetValueOrDefault(context.Request.Url!.AbsolutePath.TrimStart('/'), (404, "", 0));
        try
        {
            if (delay > 0) await Task.Delay(delay, stop.Token);
            var bytes = Encoding.UTF8.GetBytes(body);
            context.Response.StatusCode = status;
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes, stop.Token);
            context.Response.Close();
        }
        catch (Exception)
        {
            // The client gave up or the test is over.
        }
    }

    public void Dispose()
    {
        // Cancelling first ends delayed replies at once and lets Serve take the exception from
        // Close as the normal end.
        stop.Cancel();
        listener.Close();
    }
}
