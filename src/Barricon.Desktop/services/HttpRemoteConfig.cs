/*
 * Gets a flat set of named texts over HTTP without making the caller wait for the network.
 * FetchAndActivate checks the address and timeout, then shares one RemoteFetch between the caller
 * and a background Fetch, which follows redirects, reads the body under a size limit and hands the
 * bytes to Parse. That RemoteFetch carries the outcome, either the values or a reason for failing.
 * Once the request has started, both the outcome and the log line come from a pool thread, so the
 * log action must bear being called there.
 */
using System.Text.Json;
using Barricon.Game.Platform;

namespace Barricon.Desktop.Services;

// Remote values as one small JSON object fetched with a GET. Anything but a quick, small
// JSON object of texts or numbers is a failed request, whatever went wrong: nothing of the
// request ever escapes into the game.
public sealed class HttpRemoteConfig : IRemoteConfig
{
    public const int MaxBytes = 64 * 1024;
    // A moved document is followed a few times, and only to http or https, never from https down to http.
    public const int MaxRedirects = 3;
    static readonly TimeSpan MaxTimeout = TimeSpan.FromMinutes(5);

    readonly string url;
    readonly TimeSpan timeout;
    readonly Action<string> log;

    public HttpRemoteConfig(string url, TimeSpan timeout, Action<string> log)
    {
        this.url = url;
        this.timeout = timeout;
        this.log = log;
    }

    public RemoteFetch FetchAndActivate()
    {
        var fetch = new RemoteFetch();
        // An unset address fails the fetch directly, without the log line that the Fail helper
        // writes.
        if (string.IsNullOrWhiteSpace(url)) { fetch.Fail("no remote configuration address is set"); return fetch; }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !IsWeb(uri))
        {
            Fail(fetch, $"the address '{url}' is not an http or https address");
            return fetch;
        }
        if (!(timeout > TimeSpan.Zero && timeout <= MaxTimeout))
        {
            Fail(fetch, $"a timeout of {timeout.TotalSeconds:0.###} s cannot be used");
            return fetch;
        }
        // The task is discarded, so nobody would see an exception from it; Fetch has to turn its
        // failures into fetch.Fail itself.
        _ = Task.Run(() => Fetch(uri, fetch));
        return fetch;
    }

    async Task Fetch(Uri uri, RemoteFetch fetch)
    {
        try
        {
            // One clock covers the whole exchange: every redirect and the reading of the body draw
            // on the same timeout, which is why HttpClient's own is switched off.
            using var cts = new CancellationTokenSource(timeout);
            // Redirects are followed here rather than by the handler, which would also follow one
            // to another scheme (seen: ftp:// tried as HTTP on port 21, file:// thrown as a bad URI).
            using var handler = new SocketsHttpHandler { AllowAutoRedirect = false, ConnectTimeout = timeout };
            using var http = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
            var current = uri;
            var response = await http.GetAsync(current, HttpCompletionOption.ResponseHeadersRead, cts.Token);
            for (int moves = 0; IsRedirect(response.StatusCode); moves++)
            {
                var location = response.Headers.Location;
                response.Dispose();
                // A relative Location such as "/v2/a.json" is resolved against the address that
                // sent it, not the first one.
                var next = location == null ? null : location.IsAbsoluteUri ? location : new Uri(current, location);
                if (next == null || !IsWeb(next) || (current.Scheme == Uri.UriSchemeHttps && next.Scheme == Uri.UriSchemeHttp))
                {
                    Fail(fetch, "the server moved it to an address that is not http or https");
                    return;
                }
                // With a limit of 3, moves 0, 1 and 2 are followed and a fourth redirect fails, so
                // at most four GETs are sent.
                if (moves == MaxRedirects)
                {
                    Fail(fetch, $"the server moved it more than {MaxRedirects} times");
                    return;
                }
                current = next;
                response = await http.GetAsync(current, HttpCompletionOption.ResponseHeadersRead, cts.Token);
            }
            using var answer = response;
            if (!answer.IsSuccessStatusCode) { Fail(fetch, $"the server answered {(int)answer.StatusCode}"); return; }
            // ContentLength is null when the server does not state a size; the comparison is then
            // false and the counting below has to enforce the limit.
            if (answer.Content.Headers.ContentLength > MaxBytes) { Fail(fetch, "the answer is too large"); return; }
            await using var body = await answer.Content.ReadAsStreamAsync(cts.Token);
            var buffer = new MemoryStream();
            var chunk = new byte[8192];
            int read;
            while ((read = await body.ReadAsync(chunk, cts.Token)) > 0)
            {
                // Checked before writing, so the buffer never exceeds MaxBytes; a body of exactly
                // 65536 bytes still passes.
                if (buffer.Length + read > MaxBytes) { Fail(fetch, "the answer is too large"); return; }
                buffer.Write(chunk, 0, read);
            }
            var values = Parse(buffer.ToArray());
            if (values == null) { Fail(fetch, "the answer is not a JSON object of values"); return; }
            fetch.Succeed(values);
        }
        catch (OperationCanceledException)
        {
            Fail(fetch, $"no answer within {timeout.TotalSeconds:0.#} s");
        }
        catch (Exception e)
        {
            Fail(fetch, e.Message);
        }
    }

    static bool IsRedirect(System.Net.HttpStatusCode status) => (int)status is 301 or 302 or 303 or 307 or 308;

    static bool IsWeb(Uri uri) => uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps;

    /// <summary>
    /// Null means malformed JSON or a root that is not an object. Members of other kinds are
    /// skipped, and a repeated name keeps its last text or number: {"a":1.50,"b":true} gives only a
    /// = "1.50", the number exactly as written.
    /// </summary>
    internal static Dictionary<string, string>? Parse(byte[] json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind == JsonValueKind.String) values[p.Name] = p.Value.GetString() ?? "";
                else if (p.Value.ValueKind == JsonValueKind.Number) values[p.Name] = p.Value.GetRawText();
            }
            return values;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    void Fail(RemoteFetch fetch, string reason)
    {
        log($"remote configuration: {reason}");
        fetch.Fail(reason);
    }
}
