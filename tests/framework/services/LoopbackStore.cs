using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Dromble.Tests.Framework.Services;

/// <summary>A store on the loopback address: it answers GETs by path and query and remembers what it was asked.</summary>
internal sealed class LoopbackStore : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Dictionary<string, string> pages = new();
    private readonly List<(string Url, string? UserAgent)> asked = new();

    public LoopbackStore()
    {
        // Port 0 lets the system pick a free port. The probe must stop before the listener can
        // take that number.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Address = "http://127.0.0.1:" + port;
        listener.Prefixes.Add(Address + "/");
        listener.Start();
        _ = Serve();
    }

    public string Address { get; }

    public IReadOnlyList<(string Url, string? UserAgent)> Asked
    {
        get
        {
            // The copy lets a test enumerate while new requests are being added.
            lock (asked) return asked.ToList();
        }
    }

    /// <summary>Serves <paramref name="body"/> for a path with its query, as the request writes it.</summary>
    public void Page(string pathAndQuery, string body)
    {
        lock (pages) pages[pathAndQuery] = body;
    }

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            // Closing the listener makes the pending wait throw, which ends the loop quietly.
            try { context = await listener.GetContextAsync().ConfigureAwait(false); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            var key = context.Request.Url!.PathAndQuery;
            // Noted before the lookup, so a request answered with 404 counts too.
            lock (asked) asked.Add((key, context.Request.UserAgent));
            string? body;
            lock (pages) pages.TryGetValue(key, out body);
            context.Response.StatusCode = body is null ? 404 : 200;
            var bytes = Encoding.UTF8.GetBytes(body ?? "");
            await context.Response.OutputStream.WriteAsync(bytes).ConfigureAwait(false);
            context.Response.Close();
        }
    }

    public void Dispose() => listener.Close();
}
