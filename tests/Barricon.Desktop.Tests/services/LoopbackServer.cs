/*
 * Answers real HTTP requests on a free loopback port with whatever text the test supplies. The
 * constructor starts the listener and leaves Serve running on a pool thread, which handles one
 * request at a time. Dispose releases a held request and closes the listener, which ends that
 * loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Barricon.Desktop.Tests.Services;

// A one-page HTTP server on 127.0.0.1 for remote configuration tests.
public sealed class LoopbackServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly ManualResetEventSlim release = new(false);
    readonly Func<string?> body;
    readonly bool hang;

    /// <summary>
    /// The body delegate runs anew for each request, on the server's thread; a null from it becomes
    /// status 500.
    /// </summary>
    public LoopbackServer(Func<string?> body, bool hang = false)
    {
        this.body = body;
        this.hang = hang;
        int port = FreePort();
        url = $"http://127.0.0.1:{port}/config.json";
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string url { get; }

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
            // Closing the listener makes the pending wait throw, and that is how the loop ends.
            try { ctx = await listener.GetContextAsync(); }
            catch (Exception) { return; }
            if (hang) release.Wait(TimeSpan.FromSeconds(30));
            try
            {
                var text = body();
                if (text == null) { ctx.Response.StatusCode = 500; ctx.Response.Close(); continue; }
                var bytes = Encoding.UTF8.GetBytes(text);
                ctx.Response.ContentType = "application/json";
                await ctx.Response.OutputStream.WriteAsync(bytes);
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
