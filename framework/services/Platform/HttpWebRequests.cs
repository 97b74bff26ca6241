/*
 * Runs HTTP GETs on one shared client and hands their outcomes back to the game loop. Get checks
 * the address and starts Send, which may continue on pool threads and therefore touches no request
 * state, only queueing a closure. The queue belongs to the engine that was current when Get was
 * called, and its frame hook drains it, running Finish and so the caller's callback.
 */
using System.Collections.Concurrent;
using System.Net.Http;
using Dromble.Engine;

namespace Vorn.Services.Platform;

/// <summary>Real HTTP GETs; each completes on the main thread of the engine that started it, at the start of a frame.</summary>
public sealed class HttpWebRequests : IWebRequests, IDisposable
{
    public const int TimeoutSeconds = 20;
    public const int MaxBodyBytes = 4 * 1024 * 1024;

    private readonly HttpClient client;

    public HttpWebRequests(HttpMessageHandler? handler = null)
    {
        client = handler is null ? new HttpClient() : new HttpClient(handler);
        client.Timeout = TimeSpan.FromSeconds(TimeoutSeconds);
        // A body over this limit makes the send throw HttpRequestException, so it ends as an error
        // rather than a cut-off body.
        client.MaxResponseContentBufferSize = MaxBodyBytes;
    }

    public WebRequest Get(string url, IReadOnlyDictionary<string, string> headers, Action<WebRequest> completed)
    {
        // Taken here, before any await, because the continuation in Send may run on another
        // thread.
        var engine = GameEngine.Current;
        var finished = Finished.Of(engine);
        var request = new WebRequest(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            finished.Queue.Enqueue(() => Finish(request, null, "not a web address: " + url, completed));
            return request;
        }
        var message = new HttpRequestMessage(HttpMethod.Get, uri);
        foreach (var (name, value) in headers) message.Headers.TryAddWithoutValidation(name, value);
        _ = Send(finished, message, request, completed);
        return request;
    }

    private async Task Send(Finished finished, HttpRequestMessage message, WebRequest request, Action<WebRequest> completed)
    {
        byte[]? body = null;
        string? error = null;
        try
        {
            using var response = await client.SendAsync(message).ConfigureAwait(false);
            // A 404 leaves the body null and gives the error "HTTP 404".
            if (response.IsSuccessStatusCode) body = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
            else error = "HTTP " + (int)response.StatusCode;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            error = e.Message;
        }
        finally { message.Dispose(); }
        finished.Queue.Enqueue(() => Finish(request, body, error, completed));
    }

    private static void Finish(WebRequest request, byte[]? body, string? error, Action<WebRequest> completed)
    {
        // Completed first, so the callback sees IsDone with the body or error set.
        request.Complete(body, error);
        completed(request);
    }

    public void Dispose() => client.Dispose();

    /// <summary>Answers that arrived on other threads, handed to the main thread before the frame's updates.</summary>
    private sealed class Finished
    {
        public readonly ConcurrentQueue<Action> Queue = new();

        private Finished(GameEngine engine) => engine.AddFrameHook(_ => Drain());

        public static Finished Of(GameEngine engine) => engine.Local(() => new Finished(engine));

        private void Drain()
        {
            while (Queue.TryDequeue(out var done))
            {
                // Caught per item, so one throwing callback does not keep the remaining answers
                // from being delivered.
                try { done(); }
                catch (Exception e) { GameEngine.Current.Log.Exception(e, "Web request"); }
            }
        }
    }
}
