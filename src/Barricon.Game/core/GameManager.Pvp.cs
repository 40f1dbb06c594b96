namespace Barricon.Game;

public sealed partial class GameManager
{
    // The menu's mode entries: the scene is built anew in the other mode, once what this one still
    // owes (a watched video's reward, the last run's clear) is settled, since it ends with it.
    public void PlayInMode(GameMode mode)
    {
        if (mode == gameMode) return;
        SettleOwed();
        SceneRestart.Request(mode);
    }

    public bool IsReady(int playerTeamNum) => playerTeamNum == 1 ? isReadyPlayerTeam : isReadyPlayerTeam2;

    public int GetCharacterIndexNum(int playerTeamNum) => playerTeamNum == 1 ? selectCharacterIndex : selectCharacterIndex2;
}
