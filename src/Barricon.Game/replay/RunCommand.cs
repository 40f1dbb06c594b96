namespace Barricon.Game;

// What a player does to a run besides steering, kept in the frame it takes effect. The skill is
// not among them: it fires by itself when its gauge is full.
public enum RunCommand : byte
{
    None,
    Pause,
    Resume,
    // The continue question answered yes (coins or a video).
    Continue,
    // The continue question answered no.
    GiveUp,
    // A card over the run (a video) holds game time, and lets it go again.
    Hold,
    Release,
}
