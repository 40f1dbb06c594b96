namespace Barricon.Game.Platform;

// Facts about the machine and the few things the game asks of it.
public interface IDevice
{
    float dpi { get; }
    // The system language name: "Korean", "English", "Chinese", "Japanese" or another.
    string systemLanguage { get; }
    // "Android", "IPhonePlayer", "LinuxPlayer", "WindowsPlayer", "OSXPlayer" and the like.
    string platform { get; }
    void SetTargetFrameRate(int fps);
    void KeepScreenAwake(bool awake);
    void Vibrate();
    void Quit();
}

// A device for tests and headless runs: 96 dpi, records what it was asked.
public sealed class HeadlessDevice : IDevice
{
    public float dpi { get; set; } = 96f;
    public string systemLanguage { get; set; } = "English";
    public string platform { get; set; } = "LinuxPlayer";
    public int targetFrameRate { get; private set; }
    public bool screenAwake { get; private set; }
    public int vibrations { get; private set; }
    public bool quitRequested { get; private set; }

    public void SetTargetFrameRate(int fps) => targetFrameRate = fps;
    public void KeepScreenAwake(bool awake) => screenAwake = awake;
    public void Vibrate() => vibrations++;
    public void Quit() => quitRequested = true;
}
