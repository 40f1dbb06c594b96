using Barricon.Engine;

namespace Barricon.Game;

// The first-run guide.
public sealed partial class UIGuide : Behaviour
{
    public static UIGuide? instance;
    public static bool isReady;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        GameEventManager.CharSelect.Add(CharSelect);
        GameEventManager.GuideTraningStart.Add(GuideTraningStart);
        isReady = true;
    }

    void CharSelect() { }
    void GuideTraningStart() { }

    internal static void ResetStatics()
    {
        instance = null;
        isReady = false;
    }
}
