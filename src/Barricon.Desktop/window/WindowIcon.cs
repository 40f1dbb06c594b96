using Barricon.Desktop.Art;
using Barricon.Desktop.Platform;

namespace Barricon.Desktop;

// Gives a window the game's icon for its title bar and the task bar. MonoGame would show its own
// logo there (or an Icon.bmp built into the program); SDL takes ours from the pixels instead.
public static class WindowIcon
{
    public const int Size = 64;
    // SDL's four bytes a pixel in the order R, G, B, A in memory.
    const uint Rgba32LittleEndian = 0x16762004, Rgba32BigEndian = 0x16462004;

    static byte[]? pixels;

    // The pixels, painted once for every window of the process.
    public static byte[] Pixels => pixels ??= AppIconArt.Rgba(Size);

    public static unsafe void Set(Microsoft.Xna.Framework.GameWindow window, Action<string> log)
    {
        if (window.Handle == IntPtr.Zero) return;
        if (!SdlLibrary.TryLoad(["SDL_CreateRGBSurfaceWithFormatFrom", "SDL_SetWindowIcon", "SDL_FreeSurface"], out var f))
        {
            log("window: SDL's icon calls were not found; the window keeps the system's icon");
            return;
        }
        var create = (delegate* unmanaged[Cdecl]<byte*, int, int, int, int, uint, IntPtr>)f[0];
        var setIcon = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void>)f[1];
        var free = (delegate* unmanaged[Cdecl]<IntPtr, void>)f[2];
        fixed (byte* p = Pixels)
        {
            var surface = create(p, Size, Size, 32, Size * 4, BitConverter.IsLittleEndian ? Rgba32LittleEndian : Rgba32BigEndian);
            if (surface == IntPtr.Zero)
            {
                log("window: SDL could not take the icon's pixels; the window keeps the system's icon");
                return;
            }
            // SDL copies the pixels into the window's icon, so the surface goes at once.
            setIcon(window.Handle, surface);
            free(surface);
        }
    }
}
