using Barricon.Engine;

namespace Barricon.Game;

static class EffectHome
{
    // Back under its owner, at the owner's place, switched off.
    public static void Return(Behaviour effect, Transform? home)
    {
        var t = effect.transform;
        if (home != null && !home.gameObject.isDestroyed)
        {
            t.SetParent(home);
            t.position = home.position;
        }
        effect.gameObject.SetActive(false);
    }
}
