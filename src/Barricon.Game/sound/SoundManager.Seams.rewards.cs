namespace Barricon.Game;

// seam: real body comes with sound
public sealed partial class SoundManager
{
    public void PlayUiOpenGift() { }
}
