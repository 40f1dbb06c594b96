using System.Runtime.InteropServices;

namespace Barricon.Desktop;

// The screens of the desktop as rectangles, the main one first, from MonoGame's own SDL once
// its window exists. None when SDL cannot say (then the saved place is used as it is).
internal static unsafe class Screens
{
    static readonly string[] sdlNames = { "libSDL2-2.0.so.0", "SDL2", "libSDL2-2.0.0.dylib", "SDL2.dll" };

    [StructLayout(LayoutKind.Sequential)]
    struct SdlRect
    {
        public int x, y, w, h;
    }

    public static List<(int x, int y, int width, int height)> All()
    {
        var screens = new List<(int, int, int, int)>();
        var assembly = typeof(Microsoft.Xna.Framework.Game).Assembly;
        foreach (var name in sdlNames)
        {
            if (!NativeLibrary.TryLoad(name, assembly, DllImportSearchPath.SafeDirectories | DllImportSearchPath.AssemblyDirectory, out var lib)
                && !NativeLibrary.TryLoad(name, out lib)) continue;
            if (!NativeLibrary.TryGetExport(lib, "SDL_GetNumVideoDisplays", out var count) ||
                !NativeLibrary.TryGetExport(lib, "SDL_GetDisplayBounds", out var bounds)) continue;
            var getCount = (delegate* unmanaged[Cdecl]<int>)count;
            var getBounds = (delegate* unmanaged[Cdecl]<int, SdlRect*, int>)bounds;
            int n = getCount();
            for (int i = 0; i < n; i++)
            {
                SdlRect r;
                if (getBounds(i, &r) == 0 && r.w > 0 && r.h > 0) screens.Add((r.x, r.y, r.w, r.h));
            }
            break;
        }
        return screens;
    }
}
