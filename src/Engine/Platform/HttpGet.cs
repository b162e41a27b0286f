using System.Text;

namespace Mahjong.Engine.Platform;

/// <summary>One GET request: done flag, success flag and body text, completed on the game's thread.</summary>
public sealed class HttpRequest
{
    public string Url { get; init; } = "";
    public bool IsDone { get; internal set; }
    public bool Success { get; internal set; }
    public string Text { get; internal set; } = "";
    public string Error { get; internal set; } = "";
}

/// <summary>HTTP GET with a timeout and a cap on the body size; never throws to the game.</summary>
public static class HttpGet
{
    public const int DefaultMaxBytes = 256 * 1024;
    private static readonly HttpClient Client = new(new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = 3 })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public static HttpRequest Send(string url, TimeSpan timeout, int maxBytes = DefaultMaxBytes, Action<HttpRequest>? done = null)
    {
        var request = new HttpRequest { Url = url };
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Post(request, false, "", "not an http address", done);
            return request;
        }
        _ = Run(uri, request, timeout, maxBytes, done);
        return request;
    }

    private static async Task Run(Uri uri, HttpRequest request, TimeSpan timeout, int maxBytes, Action<HttpRequest>? done)
    {
        try
        {
            using var cts = new CancellationTokenSource(timeout);
            using var response = await Client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                Post(request, false, "", $"HTTP {(int)response.StatusCode}", done);
                return;
            }
            if (response.Content.Headers.ContentLength > maxBytes)
            {
                Post(request, false, "", "body too large", done);
                return;
            }
            await using var stream = await response.Content.ReadAsStreamAsync(cts.Token).ConfigureAwait(false);
            var buffer = new MemoryStream();
            var chunk = new byte[8192];
            int read;
            while ((read = await stream.ReadAsync(chunk, cts.Token).ConfigureAwait(false)) > 0)
            {
                if (buffer.Length + read > maxBytes)
                {
                    Post(request, false, "", "body too large", done);
                    return;
                }
                buffer.Write(chunk, 0, read);
            }
            Post(request, true, Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length), "", done);
        }
        catch (Exception e)
        {
            Post(request, false, "", e is OperationCanceledException ? "timed out" : e.Message, done);
        }
    }

    private static void Post(HttpRequest request, bool success, string text, string error, Action<HttpRequest>? done) =>
        MainThread.Post(() => Complete(request, success, text, error, done));

    private static void Complete(HttpRequest request, bool success, string text, string error, Action<HttpRequest>? done)
    {
        request.Success = success;
        request.Text = text;
        request.Error = error;
        request.IsDone = true;
        done?.Invoke(request);
    }
}
