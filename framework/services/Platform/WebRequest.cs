namespace Vorn.Services.Platform;

/// <summary>One GET request; completed on the main thread with a body or an error.</summary>
public sealed class WebRequest : IDisposable
{
    public WebRequest(string url) => Url = url;

    public string Url { get; }
    public bool IsDone { get; private set; }
    public bool IsDisposed { get; private set; }

    /// <summary>Why the request failed; null when it succeeded.</summary>
    public string? Error { get; private set; }

    public byte[] Body { get; private set; } = Array.Empty<byte>();

    /// <summary>Called by the request layer on the main thread.</summary>
    public void Complete(byte[]? body, string? error)
    {
        Body = body ?? Array.Empty<byte>();
        Error = error;
        IsDone = true;
    }

    public void Dispose()
    {
        IsDisposed = true;
        Body = Array.Empty<byte>();
    }
}

/// <summary>Web requests as the platform layer makes them.</summary>
public interface IWebRequests
{
    /// <summary>Starts a GET; <paramref name="completed"/> runs on the main thread on a later frame.</summary>
    WebRequest Get(string url, IReadOnlyDictionary<string, string> headers, Action<WebRequest> completed);
}

/// <summary>No network: every request fails on the next frame.</summary>
public sealed class NoWebRequests : IWebRequests
{
    public static readonly NoWebRequests Instance = new();

    public WebRequest Get(string url, IReadOnlyDictionary<string, string> headers, Action<WebRequest> completed)
    {
        var request = new WebRequest(url);
        NextFrameCall.Add(() =>
        {
            request.Complete(null, "no network access on this platform");
            completed(request);
        });
        return request;
    }
}
