using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Barricon.Desktop;

// Saves what is in the back buffer (call it after drawing, before the frame is shown) as a PNG.
public static class Screenshot
{
    public static bool Save(GraphicsDevice device, string path, Action<string> log)
    {
        var pp = device.PresentationParameters;
        int w = pp.BackBufferWidth, h = pp.BackBufferHeight;
        try
        {
            var pixels = new Color[w * h];
            device.GetBackBufferData(pixels);
            // Blending may leave the window's alpha below one; a picture file should be opaque.
            for (int i = 0; i < pixels.Length; i++) pixels[i].A = 255;
            using var texture = new Texture2D(device, w, h, false, SurfaceFormat.Color);
            texture.SetData(pixels);
            string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir != null) Directory.CreateDirectory(dir);
            using var file = File.Create(path);
            texture.SaveAsPng(file, w, h);
            log($"screenshot: saved {w}x{h} to {path}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log($"screenshot: could not save {path}: {e.Message}");
            return false;
        }
    }
}
