using System.Net.Http;
using Dromble.Engine;

namespace Vorn.Services.Platform;

/// <summary>Real HTTP GETs; each completes through the next-frame queue of the engine that started it.</summary>
public sealed class HttpWebRequests : IWebRequests, IDisposable
{
    public const int TimeoutSeconds = 20;
    public const int MaxBodyBytes = 4 * 1024 * 1024;

    private readonly HttpClient client;

    public HttpWebRequests(HttpMessageHandler? handler = null)
    {
        client = handler is null ? new HttpClient() : new HttpClient(handler);
        client.Timeout = TimeSpan.FromSeconds(TimeoutSeconds);
        client.MaxResponseContentBufferSize = MaxBodyBytes;
    }

    public WebRequest Get(string url, IReadOnlyDictionary<string, string> headers, Action<WebRequest> completed)
    {
        var engine = GameEngine.Current;
        var request = new WebRequest(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            NextFrameCall.Add(engine, () => Finish(request, null, "not a web address: " + url, completed));
            return request;
        }
        var message = new HttpRequestMessage(HttpMethod.Get, uri);
        foreach (var (name, value) in headers) message.Headers.TryAddWithoutValidation(name, value);
        _ = Send(engine, message, request, completed);
        return request;
    }

    private async Task Send(GameEngine engine, HttpRequestMessage message, WebRequest request, Action<WebRequest> completed)
    {
        byte[]? body = null;
        string? error = null;
        try
        {
            using var response = await client.SendAsync(message).ConfigureAwait(false);
            if (response.IsSuccessStatusCode) body = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
            else error = "HTTP " + (int)response.StatusCode;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            error = e.Message;
        }
        finally { message.Dispose(); }
        NextFrameCall.Add(engine, () => Finish(request, body, error, completed));
    }

    private static void Finish(WebRequest request, byte[]? body, string? error, Action<WebRequest> completed)
    {
        request.Complete(body, error);
        completed(request);
    }

    public void Dispose() => client.Dispose();
}
