/*
 * Builds the "LaserAim" prefab, whose root carries the line renderer and the LaserAim component
 * and whose transform is used to make the reticle and gauge sprites. The component receives the
 * line, the gauge and both team colours, while the reticle turns through its own AutoRotate. The
 * finished object is handed back inactive.
 */
using System.Numerics;
using Barricon.Engine;
using static Barricon.Game.Content.ContentParts;

namespace Barricon.Game.Content;

// The aiming laser: its warning line, a turning reticle where it stands and the aiming gauge below.
public static class LaserAimTemplate
{
    const int Order = 450;
    static readonly Rgba warningRed = new(1f, 0.22f, 0.3f, 1f);

    public static Prefab Build() => new("LaserAim", () =>
    {
        var go = new GameObject("LaserAim");
        var t = go.transform;
        var line = go.AddComponent<LineRenderer>();
        line.additive = true;
        line.sortingOrder = Order;
        var reticle = Sprite(t, "Reticle", "laser/reticle", new Vector2(0.55f), warningRed.WithAlpha(0.8f), Order, additive: true);
        reticle.gameObject.AddComponent<AutoRotate>().rotateSpeed = 180f;
        // Sorted one above the line and reticle so it draws over them. Its top edge lies at -0.42
        // + 0.045 = -0.375, clear of the reticle's half height of 0.275.
        var gauge = Sprite(t, "Gauge", "gauge", new Vector2(0.6f, 0.09f), Rgba.white, Order + 1, at: new Vector3(0f, -0.42f, 0f));
        gauge.bgColor = new Rgba(0f, 0f, 0f, 0.6f);
        gauge.barColor = new Rgba(1f, 0.45f, 0.45f, 1f);
        gauge.fill = 0f;
        var laser = go.AddComponent<LaserAim>();
        laser.lineRenderer = line;
        laser.guageRnder = gauge;
        laser.enemyTeamColor = warningRed;
        laser.playerTeamColor = new Rgba(0.6f, 1f, 1f, 1f);
        // Thick enough to read on a desktop window.
        laser.lineWidth = 0.08f;
        go.SetActive(false);
        return go;
    });
}
