using System.Numerics;
using Barricon.Engine;
using static Barricon.Game.Content.ContentParts;

namespace Barricon.Game.Content;

// The stage around the field: the boss gate with its gauge and the point bosses enter from, the
// hero-selection decor, the surroundings, the ghost and aiming-laser pools, the train mode's
// dummy and the match's side rings.
public static class StageContent
{
    // The gate sits just above the field's top wall, its gauge on the wall; bosses walk in through
    // the wall beneath it. Seen from the camera's one place, it lies under the top strip and over
    // the screens that start below it (ScreensContent.gateClearTop).
    public static readonly Vector3 gatePosition = new(0f, 7f, 0f);
    public static readonly Vector3 bossSpawnPosition = new(0f, 6f, 0f);
    public static readonly Vector3 dummyPosition = new(0f, 2.5f, 0f);
    // Where the preview hero stands on hero selection.
    static readonly Vector3 pedestalPosition = new(0f, -1.5f, 0f);
    static readonly Vector2 GateSize = new(1.5f);

    /// <summary>
    /// Run once per scene, after gm.gameMode is set: the mode is read only here, so a later change
    /// brings in neither the dummy nor the rings, and a second run would add a second gate.
    /// </summary>
    public static void Install(Scene scene, GameManager gm, ObjectPoolManager pools)
    {
        var layers = scene.layers;
        layers.Define(GameLayers.Ghost, GameLayers.GhostName);
        // Goes through layer numbers 0 to 31, so ghosts stop meeting one another as well as
        // everything else outside the Default layer.
        for (int other = 0; other < 32; other++)
            if (other != GameLayers.Default) layers.SetMeet(GameLayers.Ghost, other, false);
        pools.ghost.template = GhostTemplate.Build();
        pools.laserAim.template = LaserAimTemplate.Build();

        scene.Add(BossGate());
        var spawnPoint = new GameObject("BossSpawnPoint");
        spawnPoint.transform.localPosition = bossSpawnPosition;
        spawnPoint.AddComponent<BossSpawnPoint>();
        scene.Add(spawnPoint);
        scene.Add(Accessories());
        scene.Add(Surroundings());
        if (gm.gameMode == GameMode.Train) scene.Instantiate(DummyTemplate.Build(), dummyPosition, 0f);
        if (gm.gameMode == GameMode.PVP) scene.Add(SideMarkers());
    }

    // Under the heroes (drawn at 20) and over the floor.
    static GameObject SideMarkers()
    {
        var go = new GameObject("PvpSideMarkers");
        var markers = go.AddComponent<PvpSideMarkers>();
        markers.team1Ring = Sprite(go.transform, "Team1", "arena/decor/ring", new Vector2(1.1f), ScreensContent.team1Colour, 18, additive: true);
        markers.team2Ring = Sprite(go.transform, "Team2", "arena/decor/ring", new Vector2(1.1f), ScreensContent.team2Colour, 18, additive: true);
        // Both rings start switched off, so neither shows until something enables it.
        markers.team1Ring.enabled = markers.team2Ring.enabled = false;
        return go;
    }

    static GameObject BossGate()
    {
        var go = new GameObject("BossSpawnGate");
        go.transform.localPosition = gatePosition;
        var t = go.transform;
        var tinted = new List<SpriteRenderer>
        {
            Sprite(t, "Glow", "soft", new Vector2(2.5f), Rgba.white.WithAlpha(0.35f), -80, additive: true),
        };
        var gateSprite = Sprite(t, "Gate", "arena/gate", GateSize, Rgba.white, -77);
        tinted.Add(gateSprite);
        go.AddComponent<SpriteColorChanger>().mySpriteRenderers = tinted.ToArray();

        // Warning lamps either side blink amber.
        var lamps = go.AddComponent<FlashSprite>();
        lamps.isColorFlash = true;
        for (int side = -1; side <= 1; side += 2)
            lamps.sprRnds.Add(Sprite(t, side < 0 ? "LampL" : "LampR", "arena/decor/orb", new Vector2(0.3f), new Rgba(0.4f, 0.4f, 0.45f, 1f), -76,
                additive: true, at: new Vector3(side * 1.15f, 0f, 0f)));

        var gauge = Sprite(t, "BossGauge", "gauge", new Vector2(2.2f, 0.2f), Rgba.white, -75, at: new Vector3(0f, -0.95f, 0f));
        gauge.bgColor = new Rgba(0f, 0f, 0f, 0.65f);
        gauge.barColor = new Rgba(1f, 0.4f, 0.3f, 1f);
        gauge.gameObject.AddComponent<BossSpawnGuage>().guageRnder = gauge;
        Sprite(gauge.transform, "Frame", "gauge/frame", gauge.size, Rgba.white.WithAlpha(0.7f), -74);

        var gate = go.AddComponent<BossSpawnGate>();
        gate.gateSprRender = gateSprite;
        gate.normalBossSpawnGateSpr = new SpriteLook("arena/gate", GateSize);
        gate.challengeBossSpawnGateSpr = new SpriteLook("arena/gate/challenge", GateSize * 1.1f);
        return go;
    }

    // A lit pedestal under the preview hero with markers circling it.
    static GameObject Accessories()
    {
        var go = new GameObject("LevelAccessories");
        go.transform.localPosition = pedestalPosition;
        var t = go.transform;
        var tinted = new List<SpriteRenderer>
        {
            Sprite(t, "Spot", "soft", new Vector2(3.2f), Rgba.white.WithAlpha(0.22f), -85, additive: true),
        };
        var pedestal = Sprite(t, "Pedestal", "arena/decor/ring", new Vector2(2.2f), Rgba.white.WithAlpha(0.8f), -84, additive: true);
        pedestal.gameObject.AddComponent<AutoRotate>().rotateSpeed = -10f;
        tinted.Add(pedestal);
        // The markers hang on a node of their own so that they circle at 40 while the pedestal
        // turns the other way at -10.
        var orbit = Child(t, "Orbit");
        orbit.AddComponent<AutoRotate>().rotateSpeed = 40f;
        for (int i = 0; i < 3; i++)
        {
            // Angles of 0, 120 and 240 degrees. Marker 1 sits at 120 and is turned to 120 + 90 =
            // 210; since that is relative to the orbit node, it keeps facing the centre as the
            // node turns.
            float rad = i * MathF.PI * 2f / 3f;
            var marker = Sprite(orbit.transform, "Marker" + i, "arena/decor/chevron", new Vector2(0.26f), Rgba.white.WithAlpha(0.85f), -83,
                additive: true, at: new Vector3(MathF.Cos(rad) * 1.3f, MathF.Sin(rad) * 1.3f, 0f));
            // Each points in at the hero.
            marker.transform.localRotation = rad * 180f / MathF.PI + 90f;
            tinted.Add(marker);
        }
        go.AddComponent<LevelAccessories>();
        // The array is a snapshot of the list, so this must come after the loop that adds the
        // markers.
        go.AddComponent<SpriteColorChanger>().mySpriteRenderers = tinted.ToArray();
        return go;
    }

    // A faint lattice and slowly turning beacons beyond the walls, and a scatter of stars.
    static GameObject Surroundings()
    {
        var go = new GameObject("OutsideBg");
        var t = go.transform;
        // Takes the lattice and the beacons; the stars are left out and keep their white.
        var tinted = new List<SpriteRenderer>
        {
            Sprite(t, "Lattice", "arena/outside", new Vector2(26f), Rgba.white.WithAlpha(0.6f), -152),
        };
        var beacons = Child(t, "Beacons");
        beacons.AddComponent<AutoRotate>().rotateSpeed = 4f;
        for (int i = 0; i < 8; i++)
        {
            // Steps of 45 degrees put the eight beacons evenly on a circle of 8.2.
            float rad = i * MathF.PI / 4f;
            tinted.Add(Sprite(beacons.transform, "Beacon" + i, "arena/decor/orb", new Vector2(0.3f), Rgba.white.WithAlpha(0.5f), -149,
                additive: true, at: new Vector3(MathF.Cos(rad) * 8.2f, MathF.Sin(rad) * 8.2f, 0f)));
        }
        // Stars on a golden-angle spiral: spread evenly, the same every run.
        for (int i = 0; i < 40; i++)
        {
            float rad = i * 2.3999632f;
            // i * 37 % 50 differs for each i here, as 37 and 50 share no factor, so the distances
            // are shuffled between 7 and 11.9 without a random source.
            float r = 7f + (i * 37 % 50) * 0.1f;
            var at = new Vector3(MathF.Cos(rad) * r, MathF.Sin(rad) * r * 1.6f, 0f);
            // Drops stars outside the 6.3 by 11.3 half extents, so fewer than 40 are made and
            // their names have gaps. Star 0 lands at (7, 0) and is skipped; star 3, with r 8.1,
            // lands near (4.9, 10.3) and stays.
            if (MathF.Abs(at.X) > 6.3f || MathF.Abs(at.Y) > 11.3f) continue;
            float size = 0.06f + (i % 3) * 0.03f;
            Sprite(t, "Star" + i, "particle", new Vector2(size), Rgba.white.WithAlpha(0.3f + (i % 4) * 0.1f), -151, additive: true, at: at);
        }
        go.AddComponent<OutsideBg>();
        go.AddComponent<SpriteColorChanger>().mySpriteRenderers = tinted.ToArray();
        return go;
    }
}
