using Barricon.Engine;

namespace Barricon.Game;

// Takes enemies, coins, skill points, bosses, ghosts and match points from the pools on its timers.
public sealed partial class SpawnManager : Behaviour
{
    public static SpawnManager? instance;
    public static bool isReady;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        GameEventManager.CharSelect.Add(CharSelect);
        GameEventManager.GuideTraningStart.Add(GuideTraningStart);
        GameEventManager.TraningStart.Add(TraningStart);
        GameEventManager.GameReady.Add(GameReady);
        GameEventManager.GameStart.Add(GameStart);
        GameEventManager.SetLevel.Add(SetLevel);
        GameEventManager.ClearLevel.Add(ClearLevel);
        GameEventManager.GameOver.Add(GameOver);
        GameEventManager.PVPCharSelect.Add(PVPCharSelect);
        GameEventManager.PVPReady.Add(PVPReady);
        GameEventManager.PVPStart.Add(PVPStart);
        GameEventManager.PVPTimeOver.Add(PVPTimeOver);
        isReady = true;
    }

    void CharSelect() { }
    void GuideTraningStart() { }
    void TraningStart() { }
    void GameReady() { }
    void GameStart() { }
    void SetLevel() { }
    void ClearLevel() { }
    void GameOver() { }
    void PVPCharSelect() { }
    void PVPReady() { }
    void PVPStart() { }
    void PVPTimeOver() { }

    internal static void ResetStatics()
    {
        instance = null;
        isReady = false;
    }
}
