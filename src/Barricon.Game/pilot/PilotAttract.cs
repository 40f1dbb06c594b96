using Barricon.Engine;

namespace Barricon.Game;

// When the pilot plays on its own in the window: always with --autoplay; otherwise as an attract
// mode that takes over after a while without input on the hero screen and hands back at the first input.
public sealed class PilotAttract
{
    public const float IdleSeconds = 30f;

    readonly Pilot pilot;
    readonly bool always;
    float idle;

    public PilotAttract(Pilot pilot, bool always)
    {
        this.pilot = pilot;
        this.always = always;
        pilot.enabled = always;
    }

    public bool playing => pilot.enabled;

    // Once per step, after the devices were read into the input: who plays this step. The pilot's
    // hands go back on the input, since the devices' reading has just overwritten them.
    public void AfterDevices(InputState input, bool deviceActive)
    {
        if (!always)
        {
            if (deviceActive)
            {
                idle = 0f;
                pilot.enabled = false;
                return;
            }
            if (!pilot.enabled)
            {
                // Never over the first-run guide: the pilot would skip it for the player for good.
                idle = GameManager.gameState == GameState.CharacterSelect && !UIGuide.isShowing ? idle + GameClock.FixedStep : 0f;
                if (idle >= IdleSeconds) pilot.enabled = true;
            }
        }
        if (pilot.enabled) pilot.Apply(input);
    }
}
