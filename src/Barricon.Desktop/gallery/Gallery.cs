/*
 * Prepares the output and scratch folders, runs one GalleryHost window through the shots and turns
 * its counts into a return value: 0 when no shot failed, 1 otherwise or when the output folder or
 * graphics device is unavailable.
 */
namespace Barricon.Desktop.Gallery;

// --gallery DIR: takes every picture of the gallery into DIR and says how many were saved.
public static class Gallery
{
    public static int Run(string folder, int seed, Action<string> log)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"gallery: cannot make the folder {folder} ({e.Message}); no picture taken");
            return 1;
        }
        // The process id keeps galleries running at the same time out of each other's store
        // receipts.
        string scratch = Path.Combine(Path.GetTempPath(), $"barricon-gallery-store-{Environment.ProcessId}");
        Directory.CreateDirectory(scratch);
        try
        {
            var shots = GalleryShots.All();
            using var host = new GalleryHost(shots, folder, seed, scratch, log);
            host.Run();
            log($"gallery: {host.saved} of {shots.Count} pictures saved in {folder}");
            return host.failed == 0 ? 0 : 1;
        }
        catch (Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException e)
        {
            log($"gallery: no graphics device could be opened ({e.Message}); run it with a display or under xvfb-run");
            return 1;
        }
        finally
        {
            // Reached on success and failure alike, after the host has been disposed.
            Directory.Delete(scratch, true);
        }
    }
}
