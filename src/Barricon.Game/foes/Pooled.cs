using Barricon.Engine;

namespace Barricon.Game;

static class Pooled
{
    // Back to the pool the object came from; without pools (a bare test scene) just switched off.
    public static void Return(GameObject go)
    {
        var pools = ObjectPoolManager.instance;
        if (pools != null) pools.SetPooling(go);
        else go.SetActive(false);
    }
}
