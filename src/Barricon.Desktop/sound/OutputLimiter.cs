using System.Runtime.InteropServices;

namespace Barricon.Desktop.Sound;

// Switches on OpenAL Soft's limiter on the final mix, where the effect voices and the music are
// summed: one effect keeps its full loudness, and a crowd of them is held at full scale instead
// of clipping. OpenAL Soft switches it on by itself only for integer output, so a sound server
// that takes floats (PulseAudio, PipeWire) would clip whatever goes over. The device MonoGame
// opened is reset with the attributes it has, the limiter added.
internal static unsafe class OutputLimiter
{
    const int AttributesSize = 0x1002, AllAttributes = 0x1003, OutputLimiterSoft = 0x199A;

    // Null once the limiter is on, else why it could not be.
    public static string? SwitchOn()
    {
        // The same library MonoGame's own calls found.
        if (!NativeLibrary.TryLoad("openal", typeof(Microsoft.Xna.Framework.Audio.SoundEffect).Assembly, null, out var library))
            return "OpenAL's library was not found";
        try
        {
            if (!NativeLibrary.TryGetExport(library, "alcGetCurrentContext", out var currentContext) ||
                !NativeLibrary.TryGetExport(library, "alcGetContextsDevice", out var contextsDevice) ||
                !NativeLibrary.TryGetExport(library, "alcIsExtensionPresent", out var isExtensionPresent) ||
                !NativeLibrary.TryGetExport(library, "alcGetProcAddress", out var getProcAddress) ||
                !NativeLibrary.TryGetExport(library, "alcGetIntegerv", out var getIntegerv))
                return "OpenAL's library lacks a device function";
            var context = ((delegate* unmanaged[Cdecl]<nint>)currentContext)();
            if (context == 0) return "no OpenAL context is current";
            var device = ((delegate* unmanaged[Cdecl]<nint, nint>)contextsDevice)(context);
            var hasExtension = (delegate* unmanaged[Cdecl]<nint, byte*, byte>)isExtensionPresent;
            var procAddress = (delegate* unmanaged[Cdecl]<nint, byte*, nint>)getProcAddress;
            var integers = (delegate* unmanaged[Cdecl]<nint, int, int, int*, void>)getIntegerv;
            nint reset;
            fixed (byte* limiter = "ALC_SOFT_output_limiter\0"u8, hrtf = "ALC_SOFT_HRTF\0"u8, resetName = "alcResetDeviceSOFT\0"u8)
            {
                if (hasExtension(device, limiter) == 0) return "this OpenAL has no output limiter";
                if (hasExtension(device, hrtf) == 0 || (reset = procAddress(device, resetName)) == 0) return "this OpenAL cannot reset its device";
            }

            // The attributes come as pairs ended by a zero; the limiter's pair is put in or replaced.
            int size = 0;
            integers(device, AttributesSize, 1, &size);
            var now = new int[Math.Max(size, 1)];
            fixed (int* p = now) integers(device, AllAttributes, now.Length, p);
            var wanted = new List<int>();
            for (int i = 0; i + 1 < now.Length && now[i] != 0; i += 2)
                if (now[i] != OutputLimiterSoft) wanted.AddRange([now[i], now[i + 1]]);
            wanted.AddRange([OutputLimiterSoft, 1, 0]);
            var attributes = wanted.ToArray();
            fixed (int* p = attributes)
                if (((delegate* unmanaged[Cdecl]<nint, int*, byte>)reset)(device, p) == 0) return "OpenAL refused to reset its device";
            return null;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }
}
