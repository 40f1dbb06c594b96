using Barricon.Engine;

namespace Barricon.Game;

// The coin and gold-key bar. A bounce replays a counter's show animation by hiding and showing
// its group again; the saved data asks for one whenever coins or keys change or are too few.
public sealed class UIDataDisplay : Behaviour
{
    public static UIDataDisplay? instance { get => SceneRegistry.Current.dataDisplay; set => SceneRegistry.Current.dataDisplay = value; }

    public GameObject? coinGroup, goldKeyGroup;

    protected override void Awake() => instance = this;

    public void CoinDataBounce() => Bounce(coinGroup);
    public void GoldKeyDataBounce() => Bounce(goldKeyGroup);

    static void Bounce(GameObject? group)
    {
        if (group == null) return;
        group.SetActive(false);
        group.SetActive(true);
    }
}
