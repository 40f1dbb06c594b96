using Barricon.Engine;

namespace Barricon.Game;

// The demo's mark comes up with the first screen, once the managers are ready: its label then
// reads the text of the language in force.
public sealed class UIDemoMark : Behaviour
{
    public GameObject? badge;

    protected override void Start()
    {
        badge?.SetActive(false);
        GameEventManager.CharSelect.Add(Show);
    }

    void Show() => badge?.SetActive(true);
}
