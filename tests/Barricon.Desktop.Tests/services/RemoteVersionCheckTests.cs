/*
 * Runs the real scene against a LoopbackServer and checks whether the player is asked about a new
 * release, and what is logged when the request fails. Play does the common work: it gives the
 * scene an HttpRemoteConfig, steps it until the answer has been handled, and returns whether the
 * question is open together with the log. Failing cases often serve version 9.9, which would raise
 * the question if it were read, so a silent game shows that the answer was refused.
 */
using Barricon.Desktop.Services;
using Barricon.Engine;
using Barricon.Game;
using Barricon.Game.Content;

namespace Barricon.Desktop.Tests.Services;

/// <summary>
/// The scene's managers and the log sink are static, so these tests share a collection with the
/// other scene tests and do not run in parallel with them.
/// </summary>
[Collection("Scene")]
public class RemoteVersionCheckTests
{
    // Runs the real scene against the server until the answer has been handled.
    static (bool asked, List<string> log) Play(string url, double timeoutSeconds = 3) =>
        Play(url, TimeSpan.FromSeconds(timeoutSeconds));

    static (bool asked, List<string> log) Play(string url, TimeSpan timeout)
    {
        var log = new List<string>();
        // The engine's log and the remote configuration's own lines go into one list. Both take
        // the lock because the request may report from another thread while the scene is stepping.
        Barricon.Engine.Log.SetSink(l => { lock (log) log.Add(l); });
        var remote = new HttpRemoteConfig(url, timeout, l => { lock (log) log.Add(l); });
        var scene = GameScene.Build(GameContext.InMemory() with { remoteConfig = remote, seed = 3 });
        scene.Step();
        // The condition steps the scene itself, since nothing else moves it on while the test
        // waits. The 20 seconds only bound a check that never ends; they are well above the 3
        // second default timeout.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            scene.Step();
            return !ServicesManager.Instance.waitingForRemote;
        }, TimeSpan.FromSeconds(20)), "the remote answer never arrived");
        scene.Step();
        var popups = PopupManager.instance!;
        // The text is compared as well as the open state, so another selection popup does not
        // count as the new release question.
        bool asked = popups.isSelectionPopupOpen && popups.selectionPopupTxt!.text == LanguageManager.instance!.GetLanguage("pop0037");
        return (asked, log);
    }

    /// <summary>
    /// Only a version above 1.0.0 raises the question, and "2" counts as above it though it has a
    /// single part. An empty or missing AppVersion is quiet too, but it is not a failed request.
    /// </summary>
    [Theory]
    [InlineData("{\"AppVersion\":\"1.0.1\"}", true)]
    [InlineData("{\"AppVersion\":\"2\"}", true)]
    [InlineData("{\"AppVersion\":\"1.0.0\"}", false)]
    [InlineData("{\"AppVersion\":\"0.9.9\"}", false)]
    [InlineData("{\"AppVersion\":\"\"}", false)]
    [InlineData("{\"Other\":\"9.9\"}", false)]
    public void TheNewReleaseQuestionFollowsTheRemoteVersion(string document, bool questions)
    {
        using var server = new LoopbackServer(() => document);
        var (asked, log) = Play(server.url);
        // The expected answers hold only for this running version; when it changes, this assert
        // fails first and the cases above need new numbers.
        Assert.Equal("1.0.0", GameVersion.Text);
        Assert.Equal(questions, asked);
        Assert.DoesNotContain("Faild.", log);
    }

    /// <summary>
    /// The array holds the right words but is no object, and a null document makes the server
    /// answer with status 500.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[\"AppVersion\", \"9.9\"]")]
    [InlineData(null)]
    public void GarbageOrAServerErrorIsAFailedRequest(string? document)
    {
        using var server = new LoopbackServer(() => document);
        var (asked, log) = Play(server.url);
        Assert.False(asked);
        Assert.Contains("Faild.", log);
        Assert.Contains(log, l => l.StartsWith("remote configuration: "));
    }

    [Fact]
    public void ATooLargeAnswerIsAFailedRequest()
    {
        // The padding alone is MaxBytes long, so the whole body is over the cap although it is
        // valid JSON. The server states its length up front here, unlike in the chunked test
        // below.
        using var server = new LoopbackServer(() => "{\"AppVersion\":\"9.9\",\"pad\":\"" + new string('x', HttpRemoteConfig.MaxBytes) + "\"}");
        var (asked, log) = Play(server.url);
        Assert.False(asked);
        Assert.Contains("remote configuration: the answer is too large", log);
    }

    [Fact]
    public void ASlowServerTimesOutWhilePlayGoesOn()
    {
        // With hang set, the server holds its reply for up to 30 seconds or until it is disposed,
        // so the 0.5 second timeout comes first.
        using var server = new LoopbackServer(() => "{\"AppVersion\":\"9.9\"}", hang: true);
        var (asked, log) = Play(server.url, timeoutSeconds: 0.5);
        Assert.False(asked);
        Assert.Contains("Faild.", log);
        Assert.Contains(log, l => l.Contains("no answer within"));
        Assert.Equal(GameState.CharacterSelect, GameManager.gameState);
    }

    [Theory]
    [InlineData("")]
    [InlineData("ftp://example.org/x")]
    [InlineData("file:///etc/passwd")]
    public void NoUsableAddressFailsAtOnce(string url)
    {
        var (asked, log) = Play(url);
        Assert.False(asked);
        Assert.Contains("Faild.", log);
    }

    // However the request goes wrong, the check ends in its one line for a failure and play goes on.
    static void AssertFailedOnce(bool asked, List<string> log, string reason)
    {
        Assert.False(asked);
        // The line is matched whole and exactly as the game writes it. Single also fails on a
        // second one, so a failure handled twice is caught.
        Assert.Single(log, l => l == "Faild.");
        Assert.True(log.Exists(l => l.StartsWith("remote configuration: " + reason)), string.Join("\n", log));
        Assert.Equal(GameState.CharacterSelect, GameManager.gameState);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/config.json", "the server moved it to an address that is not http or https")]
    [InlineData("file:///etc/passwd", "the server moved it to an address that is not http or https")]
    [InlineData("/config.json", "the server moved it more than 3 times")] // back to itself, for ever
    public void ARedirectLeavesNeitherTheWebNorTheFewAllowed(string location, string reason)
    {
        int requests = 0;
        using var server = new LoopbackServer(_ => { Interlocked.Increment(ref requests); return new(302, location: location); });
        var (asked, log) = Play(server.url);
        AssertFailedOnce(asked, log, reason);
        // The first request and each redirect followed make one request apiece, so with 3 allowed
        // the looping case may reach the server at most 4 times. The server counts on its own
        // thread, hence the interlocked increment.
        Assert.InRange(requests, 1, HttpRemoteConfig.MaxRedirects + 1);
    }

    [Fact]
    public void AMovedDocumentIsFollowedOnTheWeb()
    {
        // Only the first path redirects, so the question can appear only if the second document
        // was fetched and read.
        using var server = new LoopbackServer(path => path == "/config.json"
            ? new(301, location: "/moved/config.json")
            : new(body: "{\"AppVersion\":\"9.9\"}"));
        var (asked, log) = Play(server.url);
        Assert.True(asked);
        Assert.DoesNotContain("Faild.", log);
    }

    [Fact]
    public void ATooLargeAnswerInChunksIsStoppedAtTheCap()
    {
        // Chunked sending gives no length in advance, so the cap has to be applied while reading;
        // the body is more than four times as large.
        using var server = new LoopbackServer(_ => new(body: "{\"pad\":\"" + new string('x', 4 * HttpRemoteConfig.MaxBytes) + "\"}", chunked: true));
        var (asked, log) = Play(server.url);
        AssertFailedOnce(asked, log, "the answer is too large");
    }

    // A timeout that cannot be waited for fails at once with its reason, rather than leaving the
    // check waiting for ever.
    [Theory]
    [InlineData(-1.0)]
    [InlineData(0.0)]
    [InlineData(1e6)]
    public void AnUnusableTimeoutFailsAtOnceAndSaysSo(double seconds)
    {
        // The server would answer at once with a newer version, so the failure must come from the
        // timeout itself. Minus one second is not .NET's infinite timeout, which is minus one
        // millisecond.
        using var server = new LoopbackServer(() => "{\"AppVersion\":\"9.9\"}");
        var (asked, log) = Play(server.url, TimeSpan.FromSeconds(seconds));
        AssertFailedOnce(asked, log, "a timeout of");
    }
}
