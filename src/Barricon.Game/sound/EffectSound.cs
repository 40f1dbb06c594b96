namespace Barricon.Game;

// One effect of the sound manager: its file, the handle of the loaded file, the voice it last
// played on and, for the throttled ones, the countdown to the next play allowed.
internal sealed class EffectSound
{
    public readonly string file;
    public readonly bool throttled;
    public int fileID = -1;
    public int soundID = -1;
    public float delayTime;

    public EffectSound(string file, bool throttled = false)
    {
        this.file = file;
        this.throttled = throttled;
    }
}
