using static Barricon.Game.GameState;

namespace Barricon.Game.Tests.Flows;

// The moves of the game state that the game's flow allows. Hero selection can be entered from
// anywhere. Back on the round screen shows the hero screen again with the state left as it is,
// so what the hero screen starts may start from round selection too. A pause comes back to the
// state it paused, whatever that was.
public static class StateTable
{
    static readonly HashSet<(GameState, GameState)> moves = new()
    {
        (CharacterSelect, DifficultySelect),
        (DifficultySelect, Ready),
        (Ready, Playing),
        (CharacterSelect, Traning),
        (DifficultySelect, Traning),
        (Playing, ContinueAsk),
        (ContinueAsk, Playing),
        (ContinueAsk, GameOver),
        (Playing, GameOver),
        (GameOver, DifficultySelect),
        (CharacterSelect, PVPCharacterSelect),
        (PVPTimeOver, PVPCharacterSelect),
        (PVPCharacterSelect, PVPReady),
        (PVPReady, PVPStart),
        (PVPStart, PVPTimeOver),
    };

    // The states a pause can come from: a run, a training, the continue question, a match.
    static readonly HashSet<GameState> pausable = new() { Playing, Traning, ContinueAsk, PVPStart };

    public static bool Allows(GameState from, GameState to) =>
        to == CharacterSelect || moves.Contains((from, to)) || (to == Pause && pausable.Contains(from));
}
