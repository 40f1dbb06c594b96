using Barricon.Engine;

namespace Barricon.Game;

// A hash of where everything of a run stands: each pooled object (in play or not, and where),
// everything on the play field and every skill object. Two runs that went the same way end on
// the same hash; the menus and the camera are left out, as they are not the run.
public static class RunState
{
    public static ulong Hash(Scene scene)
    {
        ulong h = 14695981039346656037UL;
        var pools = ObjectPoolManager.instance;
        if (pools != null)
            foreach (var pool in pools.Pools)
                for (int i = 0; i < pool.Count; i++) h = Add(h, pool.ObjectAt(i));
        var field = GameManager.instance?.GetPlayGround();
        if (field != null) h = AddTree(h, field);
        var skills = new List<GameObject>();
        scene.FindGameObjectsWithTag("Skill", skills);
        foreach (var go in skills) h = Add(h, go);
        return h;
    }

    static ulong AddTree(ulong h, Transform t)
    {
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            h = Add(h, child.gameObject);
            h = AddTree(h, child);
        }
        return h;
    }

    static ulong Add(ulong h, GameObject go)
    {
        h = Mix(h, go.activeInHierarchy ? 1u : 0u);
        var p = go.transform.position;
        h = Mix(h, BitConverter.SingleToUInt32Bits(p.X));
        h = Mix(h, BitConverter.SingleToUInt32Bits(p.Y));
        return Mix(h, BitConverter.SingleToUInt32Bits(go.transform.rotation));
    }

    static ulong Mix(ulong h, uint value)
    {
        for (int i = 0; i < 4; i++, value >>= 8) h = (h ^ (value & 0xff)) * 1099511628211UL;
        return h;
    }
}
