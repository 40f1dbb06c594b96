using Barricon.Engine;

namespace Barricon.Game;

// Rewarded videos and interstitials.
public sealed partial class AdsManager : Behaviour
{
    public static AdsManager? instance;
    public static bool isReady;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        GameEventManager.CharSelect.Add(CharSelect);
        GameEventManager.GuideTraningStart.Add(GuideTraningStart);
        GameEventManager.TraningStart.Add(TraningStart);
        GameEventManager.DifficultySelect.Add(DifficultySelect);
        GameEventManager.GameReady.Add(GameReady);
        GameEventManager.GameOver.Add(GameOver);
        isReady = true;
    }

    void CharSelect() { }
    void GuideTraningStart() { }
    void TraningStart() { }
    void DifficultySelect() { }
    void GameReady() { }
    void GameOver() { }

    internal static void ResetStatics()
    {
        instance = null;
        isReady = false;
    }
}
