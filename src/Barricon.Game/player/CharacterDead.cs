using Barricon.Engine;

namespace Barricon.Game;

// Ends the run; for an animation or a control of the death marker.
public sealed class CharacterDead : Behaviour
{
    public void GameOver() => GameManager.instance.GameOver();
}
