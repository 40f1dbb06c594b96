using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Barricon.Desktop.Tests.Services;

// A small HTTP server on 127.0.0.1 for remote configuration tests. Each request gets the reply
// for its path: a status, a Location to move to, a body, and whether the body goes in chunks
// (with no length given up front).
public sealed class LoopbackServer : IDisposable
{
    public sealed record Reply(int status = 200, string? body = null, string? location = null, bool chunked = false);

    readonly HttpListener listener = new();
    readonly ManualResetEventSlim release = new(false);
    readonly Func<string, Reply> reply;
    readonly bool hang;

    // The body of every request, or null for a server error.
    public LoopbackServer(Func<string?> body, bool hang = false)
        : this(_ => body() is { } text ? new Reply(body: text) : new Reply(500), hang) { }

    public LoopbackServer(Func<string, Reply> reply, bool hang = false)
    {
        this.reply = reply;
        this.hang = hang;
        int port = FreePort();
        root = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(root);
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string root { get; }
    public string url => root + "config.json";

    static int FreePort()
    {
        // Port 0 lets the system pick a free port. It is released again because the listener's
        // prefix needs the number spelled out.
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext ctx;
            try { ctx = await listener.GetContextAsync(); }
            catch (Exception) { return; }
            if (hang) release.Wait(TimeSpan.FromSeconds(30));
            try
            {
                var r = reply(ctx.Request.Url!.AbsolutePath);
                ctx.Response.StatusCode = r.status;
                if (r.location != null) ctx.Response.RedirectLocation = r.location;
                if (r.body != null)
                {
                    var bytes = Encoding.UTF8.GetBytes(r.body);
                    ctx.Response.ContentType = "application/json";
                    if (r.chunked) ctx.Response.SendChunked = true;
                    else ctx.Response.ContentLength64 = bytes.Length;
                    await ctx.Response.OutputStream.WriteAsync(bytes);
                }
                ctx.Response.Close();
            }
            catch (Exception) { }
        }
    }

    public void Dispose()
    {
        // Set first, so that a held request wakes now and not after its 30 seconds.
        release.Set();
        listener.Close();
    }
}
