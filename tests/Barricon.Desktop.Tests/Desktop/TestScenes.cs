/*
 * Builds scenes in code for tests that draw them in a window. Each scene starts from a camera with
 * a fixed view, and helpers then add one object at a time and return its component, so that the
 * caller can change what the helper's parameters leave out. Seeds are constants, which lets two
 * runs of the same scene be compared.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Desktop.Tests;

// Small scenes for the window tests: one of every kind of drawable, and a busy field.
static class TestScenes
{
    public static readonly Rgba Background = new(0.05f, 0.06f, 0.12f);
    /// <summary>
    /// Half the view's height in world units, so y runs from -8 to 8. Tests turn world positions
    /// into pixels by this, at 60 pixels a unit in a picture 960 high; changing it moves the pixels
    /// they read.
    /// </summary>
    public const float HalfHeight = 8f;

    public static Scene WithCamera()
    {
        // A fixed seed, so whatever draws on the scene's random numbers repeats from run to run.
        var scene = new Scene(seed: 7);
        var cam = new GameObject("Camera");
        var camera = cam.AddComponent<Camera>();
        camera.orthographicSize = HalfHeight;
        camera.background = Background;
        scene.Add(cam);
        // Adding the camera's object is not taken as choosing it; the scene is told which camera
        // to use.
        scene.mainCamera = camera;
        return scene;
    }

    /// <summary>
    /// The position is the sprite's middle and the size applies to both sides. For a shape that is
    /// not square, set size on the returned renderer.
    /// </summary>
    public static SpriteRenderer Sprite(Scene scene, string name, Vector2 at, float size, Rgba color,
        int order = 0, bool additive = false, float rotation = 0f)
    {
        var go = new GameObject(name);
        go.transform.localPosition = new Vector3(at, 0f);
        go.transform.localRotation = rotation;
        var s = go.AddComponent<SpriteRenderer>();
        s.sprite = name;
        s.size = new Vector2(size);
        s.color = color;
        s.sortingOrder = order;
        s.additive = additive;
        scene.Add(go);
        return s;
    }

    public static ParticleBurst Burst(Scene scene, Vector2 at, Rgba color, int order, float rate)
    {
        var go = new GameObject("Burst");
        go.transform.localPosition = new Vector3(at, 0f);
        var burst = go.AddComponent<ParticleBurst>();
        burst.sortingOrder = order;
        burst.additive = true;
        burst.startColor = color;
        // The same colour with no alpha, so particles fade out without changing hue.
        burst.endColor = color.WithAlpha(0f);
        burst.burstCount = 40;
        burst.ratePerSecond = rate;
        burst.lifeMin = 0.8f;
        burst.lifeMax = 1.6f;
        burst.sizeMin = 0.15f;
        burst.sizeMax = 0.35f;
        scene.Add(go);
        burst.Play();
        return burst;
    }

    // Every stock picture, a gauge, the three effects, a laser line and a particle burst.
    public static Scene Showcase()
    {
        var scene = WithCamera();
        var cyan = new Rgba(0.2f, 0.95f, 1f);
        // The glow shares the red circle's place with a lower order, so it shows only around it.
        Sprite(scene, "soft", new Vector2(-3f, 6f), 3.6f, new Rgba(1f, 0.2f, 0.2f, 0.9f), order: 0, additive: true);
        Sprite(scene, "circle", new Vector2(-3f, 6f), 2f, Rgba.red, order: 1);
        Sprite(scene, "ring", new Vector2(0f, 6f), 2.2f, cyan);
        Sprite(scene, "box", new Vector2(3f, 6f), 2f, Rgba.white);
        Sprite(scene, "triangle", new Vector2(-3f, 3f), 2f, new Rgba(1f, 0.9f, 0.2f));
        Sprite(scene, "diamond", new Vector2(0f, 3f), 2f, new Rgba(1f, 0.4f, 0.8f));
        Sprite(scene, "star", new Vector2(3f, 3f), 2f, new Rgba(1f, 0.84f, 0.2f), rotation: 15f);
        Sprite(scene, "hex", new Vector2(-3f, 0f), 2f, new Rgba(0.3f, 1f, 0.5f));
        Sprite(scene, "circle", new Vector2(0f, 0f), 1.4f, Rgba.white);
        Sprite(scene, "shield", new Vector2(0f, 0f), 2.6f, cyan, rotation: -30f);
        Sprite(scene, "bullet", new Vector2(3f, 0f), 1f, new Rgba(1f, 0.3f, 0.3f), additive: true, order: 2);
        Sprite(scene, "particle", new Vector2(3.8f, 0.6f), 0.5f, Rgba.white, additive: true, order: 2);

        var gauge = Sprite(scene, "gauge", new Vector2(0f, -2f), 1f, Rgba.white);
        gauge.size = new Vector2(6f, 0.5f);
        gauge.fill = 0.6f;
        gauge.bgColor = new Rgba(0.2f, 0.2f, 0.25f);
        gauge.barColor = new Rgba(0.2f, 1f, 0.3f);

        // White sprites carry the three effects, so any colour seen on them comes from the effect.
        // Only the tint is given a colour of its own.
        var tinted = Sprite(scene, "box", new Vector2(-3f, -3.5f), 1.4f, Rgba.white);
        tinted.effect = SpriteEffect.Tint;
        tinted.effectColor = Rgba.red;
        tinted.effectAmount = 0.5f;
        var gold = Sprite(scene, "circle", new Vector2(0f, -3.5f), 1.4f, Rgba.white);
        gold.effect = SpriteEffect.GoldTint;
        gold.effectAmount = 1f;
        var faded = Sprite(scene, "star", new Vector2(3f, -3.5f), 1.4f, Rgba.white);
        faded.effect = SpriteEffect.Fade;
        faded.effectAmount = 0.6f;

        var wall = Sprite(scene, "square", new Vector2(0f, -7.8f), 1f, new Rgba(0.5f, 0.5f, 0.6f));
        // Centred at -7.8 and 0.3 high, it spans -7.95 to -7.65, just inside the bottom of the
        // view.
        wall.size = new Vector2(9f, 0.3f);

        var laser = new GameObject("Laser");
        var line = laser.AddComponent<LineRenderer>();
        line.additive = true;
        line.sortingOrder = 3;
        line.width = 0.12f;
        line.color = new Rgba(0.3f, 0.5f, 1f);
        // The count is set before the points, whose indexes must stay below it.
        line.SetPositionCount(3);
        line.SetPosition(0, new Vector2(-4f, -5.5f));
        line.SetPosition(1, new Vector2(0f, -4.6f));
        line.SetPosition(2, new Vector2(4f, -5.5f));
        scene.Add(laser);

        Burst(scene, new Vector2(0f, -6.5f), new Rgba(1f, 0.6f, 0.2f), order: 3, rate: 30f);
        return scene;
    }

    // A crowded field in the shape of real play: walls, glows, units, bullets and bursts,
    // all moving every frame.
    public static Scene Busy(int sprites)
    {
        var scene = WithCamera();
        // Each sprite takes its numbers in a fixed order: x, y, red, green, then the radius. One
        // draw more or less shifts everything after it.
        var rng = new Random(3);
        string[] units = { "circle", "box", "triangle", "diamond", "star", "hex", "shield" };
        for (int i = 0; i < sprites; i++)
        {
            // x falls between -4 and 4 and y between -7.5 and 7.5; the orbit can carry a sprite up
            // to 1.3 units further.
            var at = new Vector2((float)rng.NextDouble() * 8f - 4f, (float)rng.NextDouble() * 15f - 7.5f);
            var colour = new Rgba((float)rng.NextDouble(), (float)rng.NextDouble(), 1f);
            // Each group of four gives a wall, a glow, a unit and a bullet, on rising orders.
            // Units are met at i = 2, 6, 10 and so on; as 4 and 7 share no factor, all seven
            // shapes come up in turn.
            SpriteRenderer s = (i % 4) switch
            {
                0 => Sprite(scene, "square", at, 0.4f, colour, order: 0),
                1 => Sprite(scene, "soft", at, 1.2f, colour, order: 1, additive: true),
                2 => Sprite(scene, units[i % units.Length], at, 0.7f, colour, order: 2),
                _ => Sprite(scene, "bullet", at, 0.3f, colour, order: 3, additive: true),
            };
            // The radius is set after AddComponent returns, and Start reads it for the phase; a
            // Start run any earlier would see the default 0.5.
            s.gameObject.AddComponent<Orbit>().radius = 0.3f + (float)rng.NextDouble();
        }
        // Eight bursts one unit apart from -3.5 to 3.5, by turns above and below the middle.
        for (int i = 0; i < 8; i++)
            Burst(scene, new Vector2(-3.5f + i, (i % 2 == 0) ? 4f : -4f), new Rgba(1f, 0.5f, 0.2f), order: 4, rate: 40f);
        return scene;
    }

    // Moves its object round a small circle and turns it.
    sealed class Orbit : Behaviour, IUpdate
    {
        Vector3 home;
        float phase;
        public float radius { get; set; } = 0.5f;

        protected override void Start()
        {
            // The centre of the circle is wherever the object stands when it starts, so it must be
            // placed before then.
            home = transform.localPosition;
            // Different radii begin at different angles, so the crowd does not swing in step.
            phase = radius * 7f;
        }

        public void Update()
        {
            // Two radians a second, a full circle in about 3.1 seconds whatever the frame rate.
            phase += Time.deltaTime * 2f;
            // Worked out from home each time, not from the last position, so rounding errors do
            // not add up to a drift.
            transform.localPosition = home + new Vector3(MathF.Cos(phase), MathF.Sin(phase), 0f) * radius;
            transform.localRotation = phase * 40f;
        }
    }
}
