using System.Runtime.InteropServices;

namespace Barricon.Desktop.Platform;

// MonoGame's own SDL, which it has loaded already when a window exists: this finds the same
// library, for the few calls MonoGame does not make for us.
public static class SdlLibrary
{
    static readonly string[] Names = { "libSDL2-2.0.so.0", "SDL2", "libSDL2-2.0.0.dylib", "SDL2.dll" };

    // The library that has every one of the named functions, with their addresses in that order.
    public static bool TryLoad(string[] functions, out IntPtr[] addresses)
    {
        var assembly = typeof(Microsoft.Xna.Framework.Game).Assembly;
        foreach (var name in Names)
        {
            if (!NativeLibrary.TryLoad(name, assembly, DllImportSearchPath.SafeDirectories | DllImportSearchPath.AssemblyDirectory, out var lib)
                && !NativeLibrary.TryLoad(name, out lib)) continue;
            addresses = new IntPtr[functions.Length];
            int found = 0;
            while (found < functions.Length && NativeLibrary.TryGetExport(lib, functions[found], out addresses[found])) found++;
            if (found == functions.Length) return true;
        }
        addresses = [];
        return false;
    }
}
