/*
 * Checks how DesktopClipboard falls back when SDL is switched off and it has only the command-line
 * tools it is given. Ordinary commands play the clipboard tools, so no real clipboard is touched.
 */
using Barricon.Desktop.UI;

namespace Barricon.Desktop.Tests.UI;

public class DesktopClipboardTests
{
    readonly List<string> log = new();

    [Fact]
    public void A_working_tool_is_read_after_ones_that_fail_or_are_missing()
    {
        // Tried in order: the first does not exist, false exits with an error, and printf prints
        // the text without a newline.
        var clipboard = new DesktopClipboard(log.Add, useSdl: false, new[]
        {
            ("barricon-no-such-tool", Array.Empty<string>()),
            ("false", Array.Empty<string>()),
            ("printf", new[] { "%s", "쿠폰 CODE" }),
        });
        Assert.Equal("쿠폰 CODE", clipboard.GetText());
        // Failed attempts are not reported as long as a later tool answers.
        Assert.Empty(log);
    }

    [Fact]
    public void With_no_system_clipboard_it_keeps_text_in_the_game_and_says_so_once()
    {
        var clipboard = new DesktopClipboard(log.Add, useSdl: false, new[] { ("barricon-no-such-tool", Array.Empty<string>()) });
        Assert.Equal("", clipboard.GetText());
        clipboard.SetText("WELCOME");
        Assert.Equal("WELCOME", clipboard.GetText());
        // Two reads and a write all went without a tool, yet only one line was logged.
        Assert.Single(log);
        Assert.StartsWith("clipboard: ", log[0]);
    }
}
