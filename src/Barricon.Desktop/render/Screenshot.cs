using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Barricon.Desktop;

// Draws one frame into an off-screen picture and saves it as PNG. The window's own back buffer
// cannot be read back everywhere (SDL's offscreen driver, used when there is no display, gives
// zeros), so the frame is drawn again into a render target, which always can.
public static class Screenshot
{
    public static bool Save(GraphicsDevice device, int width, int height, Action drawFrame, string path, Action<string> log)
    {
        try
        {
            using var target = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None);
            device.SetRenderTarget(target);
            drawFrame();
            device.SetRenderTarget(null);

            var pixels = new Color[width * height];
            target.GetData(pixels);
            // A picture file should be opaque whatever the blending left in the alpha channel.
            for (int i = 0; i < pixels.Length; i++) pixels[i].A = 255;
            target.SetData(pixels);

            string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir != null) Directory.CreateDirectory(dir);
            using var file = File.Create(path);
            target.SaveAsPng(file, width, height);
            log($"screenshot: saved {width}x{height} to {path}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log($"screenshot: could not save {path}: {e.Message}");
            return false;
        }
        finally
        {
            device.SetRenderTarget(null);
        }
    }
}
