using Barricon.Engine;

namespace Barricon.Game.Tests.Flows;

// What a person sees of the game: the buttons shown that nothing covers, each named by its path
// from its canvas ("/Screens/MainUI/MenuButton"), the coupon box, the bosses on the field.
public static class FlowScreen
{
    // Every shown, pressable button the pointer reaches at its middle, canvases from the bottom up.
    public static List<(string path, UIButton button)> Buttons(UIRoot ui)
    {
        ui.Layout();
        var found = new List<(string, UIButton)>();
        for (int i = 0; i < ui.canvasCount; i++) Collect(ui, ui.CanvasAt(i).transform, "", found);
        return found;
    }

    static void Collect(UIRoot ui, Transform t, string path, List<(string, UIButton)> into)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        path += "/" + go.name;
        var button = go.GetComponent<UIButton>();
        if (button != null && button.isActiveAndEnabled && button.interactable && ui.Reaches(button.rectTransform))
            into.Add((path, button));
        for (int i = 0; i < t.childCount; i++) Collect(ui, t.GetChild(i), path, into);
    }

    // The button at the path, if it is shown and reachable now.
    public static UIButton? Reachable(UIRoot ui, string path)
    {
        foreach (var (p, b) in Buttons(ui))
            if (p == path) return b;
        return null;
    }

    // The coupon box of the gift menu, when it is shown and reachable.
    public static UIInputField? CouponBox(UIRoot ui)
    {
        ui.Layout();
        for (int i = ui.canvasCount - 1; i >= 0; i--)
        {
            var box = ui.CanvasAt(i).transform.FindShown("CouponInput")?.GetComponent<UIInputField>();
            if (box != null && box.isActiveAndEnabled && box.interactable && ui.Reaches(box.rectTransform)) return box;
        }
        return null;
    }

    // A list the wheel scrolls is shown and nothing covers it (the menu, the gift menu).
    public static bool ListShown(UIRoot ui)
    {
        ui.Layout();
        var lists = new List<UIScrollView>();
        for (int i = 0; i < ui.canvasCount; i++) ui.CanvasAt(i).gameObject.GetComponentsInChildren(lists);
        return lists.Exists(l => l.isActiveAndEnabled && ui.Reaches(l.rectTransform));
    }

    public static List<Boss> ActiveBosses()
    {
        var bosses = new List<Boss>();
        var p = ObjectPoolManager.instance;
        if (p == null) return bosses;
        foreach (var pool in new[] { p.bossDummy, p.bossA, p.bossB, p.bossC, p.bossD, p.bossE })
            for (int i = 0; i < pool.Count; i++)
                if (pool[i].gameObject.activeInHierarchy) bosses.Add(pool[i]);
        return bosses;
    }

    // The objects of the pools that are in play.
    public static int Active(params ObjectPool[] pools)
    {
        int n = 0;
        foreach (var pool in pools) n += pool.InPlay;
        return n;
    }
}
