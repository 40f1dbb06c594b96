using System.Runtime.InteropServices;

namespace Barricon.Desktop.Sound;

// When OpenAL looks for a sound card and there is none, ALSA writes eight lines of its own to
// stderr. While the device is opened its error handler counts them instead, so the game can say
// what happened in its one line. Where there is no ALSA (another system, or none installed)
// nothing is caught and nothing needs to be.
internal static unsafe class AlsaErrors
{
    static int caught;
    static string lastFunction = "";

    public sealed record Report(int count, string lastFunction);

    // Runs `open` with ALSA's messages caught, then puts ALSA's own handler back.
    public static Report During(Action open)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var library))
        {
            open();
            return new Report(0, "");
        }
        try
        {
            if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export))
            {
                open();
                return new Report(0, "");
            }
            var setHandler = (delegate* unmanaged<delegate* unmanaged<byte*, int, byte*, int, byte*, void>, int>)export;
            caught = 0;
            lastFunction = "";
            setHandler(&Count);
            try
            {
                open();
            }
            finally
            {
                // Null puts back ALSA's default handler, which writes to stderr.
                setHandler(null);
            }
            return new Report(caught, lastFunction);
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }

    // ALSA calls it as a variadic function; the arguments after the format are not read.
    [UnmanagedCallersOnly]
    static void Count(byte* file, int line, byte* function, int error, byte* format)
    {
        caught++;
        lastFunction = function == null ? "" : Marshal.PtrToStringUTF8((nint)function) ?? "";
    }
}
