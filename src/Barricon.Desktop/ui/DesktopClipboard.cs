/*
 * Reads and writes clipboard text through a chain of sources tried afresh on each call. GetText
 * asks SDL, then each reader tool in array order, then the in-game copy; the first that answers
 * ends the search. SetText fills the in-game copy and, when SDL is ready, SDL as well; the tools
 * are only read from. Failures are remembered between calls: a null sdlGet turns SDL off for
 * reading and writing alike, and toolMissing drops single tools.
 */
using System.Runtime.InteropServices;
using Barricon.Desktop.Platform;
using Barricon.Engine;

namespace Barricon.Desktop.UI;

// The system clipboard for pasting: SDL's (MonoGame's own SDL, once its window is up), else xclip
// or xsel when installed, else text kept inside the game. Never throws; says once in the log when
// it cannot reach the system's.
public sealed class DesktopClipboard : IClipboard
{
    const uint SdlInitVideo = 0x20;
    const int ToolTimeoutMs = 1000;

    public static readonly (string tool, string[] args)[] systemReaders =
    {
        ("xclip", new[] { "-selection", "clipboard", "-o" }),
        ("xsel", new[] { "--clipboard", "--output" }),
    };

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)] delegate uint SdlWasInit(uint flags);
    /// <summary>
    /// Returned as a raw pointer, not a string, because the text is SDL's allocation and has to go
    /// back through SDL_free.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)] delegate IntPtr SdlGetText();
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)] delegate int SdlSetText(IntPtr utf8);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)] delegate void SdlFree(IntPtr p);

    readonly MemoryClipboard memory = new();
    readonly Action<string> log;
    readonly (string tool, string[] args)[] readers;
    /// <summary>
    /// Runs parallel to readers: entry i is set once readers[i] proves not to be installed.
    /// </summary>
    readonly bool[] toolMissing;
    bool sdlLooked, warned;
    SdlWasInit? sdlWasInit;
    SdlGetText? sdlGet;
    SdlSetText? sdlSet;
    SdlFree? sdlFree;

    // useSdl and readers are for tests; the game takes the defaults.
    public DesktopClipboard(Action<string> log, bool useSdl = true, (string tool, string[] args)[]? readers = null)
    {
        this.log = log;
        this.readers = readers ?? systemReaders;
        toolMissing = new bool[this.readers.Length];
        // Counting SDL as already looked for keeps LoadSdl from running, so the delegates stay
        // null and SdlReady returns false.
        sdlLooked = !useSdl;
    }

    public string GetText()
    {
        if (SdlReady() && TrySdlGet(out var text)) return text;
        for (int i = 0; i < readers.Length; i++)
            if (!toolMissing[i] && TryTool(i, out var fromTool)) return fromTool;
        if (!warned)
        {
            warned = true;
            log("clipboard: the system clipboard cannot be reached (no SDL video, xclip or xsel); pasting only text copied inside the game");
        }
        return memory.GetText();
    }

    public void SetText(string text)
    {
        // Stored before SDL is tried, so GetText can still fall back on it when SDL is not ready
        // or the call throws.
        memory.SetText(text);
        if (!SdlReady()) return;
        var utf8 = Marshal.StringToCoTaskMemUTF8(text ?? "");
        try { sdlSet!(utf8); }
        catch (Exception) { sdlGet = null; }
        finally { Marshal.FreeCoTaskMem(utf8); }
    }

    bool SdlReady()
    {
        if (!sdlLooked)
        {
            // Set before loading, so the library is looked up once whatever the outcome; the video
            // check below is repeated on each call, as SDL video may start later.
            sdlLooked = true;
            LoadSdl();
        }
        if (sdlGet == null || sdlWasInit == null) return false;
        try { return (sdlWasInit(SdlInitVideo) & SdlInitVideo) != 0; }
        catch (Exception) { sdlGet = null; return false; }
    }

    void LoadSdl()
    {
        // The order of the names fixes the indexes into f below; change both together.
        if (!SdlLibrary.TryLoad(["SDL_WasInit", "SDL_GetClipboardText", "SDL_SetClipboardText", "SDL_free"], out var f)) return;
        sdlWasInit = Marshal.GetDelegateForFunctionPointer<SdlWasInit>(f[0]);
        sdlGet = Marshal.GetDelegateForFunctionPointer<SdlGetText>(f[1]);
        sdlSet = Marshal.GetDelegateForFunctionPointer<SdlSetText>(f[2]);
        sdlFree = Marshal.GetDelegateForFunctionPointer<SdlFree>(f[3]);
    }

    bool TrySdlGet(out string text)
    {
        text = "";
        try
        {
            var p = sdlGet!();
            // A null pointer sends GetText on to the tools, while an empty string counts as an
            // answer.
            if (p == IntPtr.Zero) return false;
            text = Marshal.PtrToStringUTF8(p) ?? "";
            sdlFree!(p);
            return true;
        }
        catch (Exception)
        {
            sdlGet = null;
            return false;
        }
    }

    bool TryTool(int index, out string text)
    {
        var (tool, args) = readers[index];
        var outcome = ToolRunner.Run(tool, args, ToolTimeoutMs, out text);
        // Not installed: not tried again.
        if (outcome == ToolRunner.Outcome.NotInstalled) toolMissing[index] = true;
        // A tool that fails in another way gives way to the next reader but is tried again at the
        // next GetText.
        return outcome == ToolRunner.Outcome.Ok;
    }
}
