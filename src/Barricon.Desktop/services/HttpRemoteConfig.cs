/*
 * Fetches remote values over HTTP in the background and reports the outcome through a RemoteFetch
 * that the caller gets straight away. FetchAndActivate checks the address and, if it is usable,
 * starts Fetch on a pool thread. Fetch reads the body under a time and size limit, and Parse turns
 * it into the dictionary handed to Succeed. Address, timeout and log callback are fixed at
 * construction, and each call makes its own request.
 */
using System.Text.Json;
using Barricon.Game.Platform;

namespace Barricon.Desktop.Services;

// Remote values as one small JSON object fetched with a GET. Anything but a quick, small
// JSON object of texts or numbers is a failed request.
public sealed class HttpRemoteConfig : IRemoteConfig
{
    public const int MaxBytes = 64 * 1024;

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
        // would write.
        if (string.IsNullOrWhiteSpace(url)) { fetch.Fail("no remote configuration address is set"); return fetch; }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Fail(fetch, $"the address '{url}' is not an http or https address");
            return fetch;
        }
        // Not awaited, so the caller may hold a fetch that is still pending, and log can be called
        // from a pool thread.
        _ = Task.Run(() => Fetch(uri, fetch));
        return fetch;
    }

    async Task Fetch(Uri uri, RemoteFetch fetch)
    {
        try
        {
            using var cts = new CancellationTokenSource(timeout);
            // The client's own timeout is off so that cts alone limits the whole exchange, body
            // included.
            using var http = new HttpClient { Timeout = Timeout.InfiniteTimeSpan };
            using var response = await http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cts.Token);
            if (!response.IsSuccessStatusCode) { Fail(fetch, $"the server answered {(int)response.StatusCode}"); return; }
            // Content-Length may be absent; the comparison is then false and the read loop has to
            // enforce the limit.
            if (response.Content.Headers.ContentLength > MaxBytes) { Fail(fetch, "the answer is too large"); return; }
            await using var body = await response.Content.ReadAsStreamAsync(cts.Token);
            var buffer = new MemoryStream();
            var chunk = new byte[8192];
            int read;
            while ((read = await body.ReadAsync(chunk, cts.Token)) > 0)
            {
                // Checked before writing, so the buffer never exceeds MaxBytes: 65536 bytes pass,
                // 65537 fail.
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
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            Fail(fetch, e.Message);
        }
    }

    internal static Dictionary<string, string>? Parse(byte[] json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                // Numbers keep their raw text and other kinds are skipped: {"a": 1.50, "b": true}
                // gives only a = "1.50". A repeated name keeps its last value.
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
