using Barricon.Engine;

namespace Barricon.Game;

// seam: real body comes with the screens
public sealed partial class UIDataDisplay : Behaviour
{
    public static UIDataDisplay? instance;

    public GameObject? coinGroup, goldKeyGroup;

    protected override void Awake() => instance = this;

    // Hiding and showing the group again replays its bounce.
    public void CoinDataBounce() => Bounce(coinGroup);
    public void GoldKeyDataBounce() => Bounce(goldKeyGroup);

    static void Bounce(GameObject? group)
    {
        if (group == null) return;
        group.SetActive(false);
        group.SetActive(true);
    }

    internal static void ResetStatics() => instance = null;
}
