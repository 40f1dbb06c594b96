namespace Barricon.Game;

public sealed partial class GameManager
{
    // The menu's mode entries: the scene is built anew in the other mode.
    public void PlayInMode(GameMode mode)
    {
        if (mode != gameMode) SceneRestart.Request(mode);
    }

    public bool IsReady(int playerTeamNum) => playerTeamNum == 1 ? isReadyPlayerTeam : isReadyPlayerTeam2;

    public int GetCharacterIndexNum(int playerTeamNum) => playerTeamNum == 1 ? selectCharacterIndex : selectCharacterIndex2;
}
