using Barricon.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using SpriteEffect = Barricon.Engine.SpriteEffect;

namespace Barricon.Desktop;

// Draws a scene's visible drawables through its main camera into the letterboxed picture.
// Everything comes from one atlas texture, so each sprite batch is one draw call; batches break
// only where blending switches between normal and additive. Allocates nothing per frame.
// Whatever draws after Draw (the UI) finds the viewport still set to the picture.
public sealed class SceneRenderer : IDisposable
{
    static readonly Rgba Gold = new(1f, 0.84f, 0.2f);

    readonly GraphicsDevice device;
    readonly SpriteBatch batch;
    readonly Texture2D texture;
    readonly Rectangle square, lineBand;
    readonly DrawPlan plan = new();

    // Atlas pixels are premultiplied, so additive means plain one-plus-one. A blend state belongs
    // to one graphics device, so each renderer has its own.
    readonly BlendState additive = new()
    {
        Name = "AdditivePremultiplied",
        ColorSourceBlend = Blend.One, AlphaSourceBlend = Blend.One,
        ColorDestinationBlend = Blend.One, AlphaDestinationBlend = Blend.One,
    };
    readonly HashSet<Type> reportedKinds = new();
    readonly Dictionary<string, Rectangle?> goldTwins = new();
    readonly Action<string> log;
    bool reportedNoCamera;

    float pixelsPerUnit, halfWidth, halfHeight;
    System.Numerics.Vector2 viewCentre;

    // The pictures it draws whatever the scene: plain rectangles and lines.
    public static readonly string[] ownPictures = { "square", "line" };

    public SceneRenderer(GraphicsDevice device, SpriteAtlas atlas, Action<string> log)
    {
        this.device = device;
        this.atlas = atlas;
        this.log = log;
        batch = new SpriteBatch(device);
        texture = atlas.Upload(device);
        square = atlas.Region("square");
        lineBand = atlas.Region("line");
    }

    // Sprite batches begun in the last frame.
    public int batchCount { get; private set; }

    // The atlas it draws from; its texture is on the graphics device, for the interface's images too.
    public SpriteAtlas atlas { get; }
    public Texture2D atlasTexture => texture;

    // Draws into whatever is bound (the window or a render target) of the given size.
    public void Draw(Scene scene, int frameWidth, int frameHeight)
    {
        var box = new Letterbox(frameWidth, frameHeight);
        device.Viewport = new Viewport(0, 0, frameWidth, frameHeight);
        batchCount = 0;

        var camera = scene.mainCamera;
        if (camera == null)
        {
            device.Clear(Color.Black);
            device.Viewport = new Viewport(box.x, box.y, box.width, box.height);
            // A scene of interface alone (the introduction) needs none; pictures of the world would be lost.
            if (!reportedNoCamera && scene.Drawables.Count > 0)
            {
                log($"render: the scene has {scene.Drawables.Count} pictures but no main camera; they are not drawn");
                reportedNoCamera = true;
            }
            return;
        }
        // The background is a clear rather than a quad blended over the frame: on a software
        // renderer that quad cost a quarter of the whole frame. Bars beside the picture are black.
        var background = Premultiply(camera.background);
        background.A = 255;
        device.Clear(background);
        if (box.width < frameWidth || box.height < frameHeight) DrawBars(box, frameWidth, frameHeight);
        device.Viewport = new Viewport(box.x, box.y, box.width, box.height);
        pixelsPerUnit = box.height / (2f * MathF.Max(0.01f, camera.orthographicSize));
        halfWidth = box.width * 0.5f;
        halfHeight = box.height * 0.5f;
        viewCentre = camera.viewCentre;

        plan.Build(scene.Drawables);
        bool firstAdditive = plan.batchCount > 0 && plan.GetBatch(0).additive;
        Begin(firstAdditive);
        for (int b = 0; b < plan.batchCount; b++)
        {
            var run = plan.GetBatch(b);
            if (b > 0) Begin(run.additive);
            int end = run.start + run.count;
            for (int i = run.start; i < end; i++) DrawOne(plan[i]);
            batch.End();
        }
        if (plan.batchCount == 0) batch.End();
    }

    void DrawBars(Letterbox box, int frameWidth, int frameHeight)
    {
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        batch.Draw(texture, new Rectangle(0, 0, box.x, frameHeight), square, Color.Black);
        batch.Draw(texture, new Rectangle(box.x + box.width, 0, frameWidth - box.x - box.width, frameHeight), square, Color.Black);
        batch.Draw(texture, new Rectangle(0, 0, frameWidth, box.y), square, Color.Black);
        batch.Draw(texture, new Rectangle(0, box.y + box.height, frameWidth, frameHeight - box.y - box.height), square, Color.Black);
        batch.End();
    }

    void Begin(bool isAdditive)
    {
        batch.Begin(SpriteSortMode.Deferred, isAdditive ? additive : BlendState.AlphaBlend,
            SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        batchCount++;
    }

    void DrawOne(Drawable d)
    {
        switch (d)
        {
            case SpriteRenderer s: DrawSprite(s); break;
            case LineRenderer l: DrawLine(l); break;
            case ParticleBurst p: DrawParticles(p); break;
            default:
                if (reportedKinds.Add(d.GetType())) log($"render: cannot draw a {d.GetType().Name}, skipped");
                break;
        }
    }

    XnaVector2 ToScreen(System.Numerics.Vector2 world) =>
        new(halfWidth + (world.X - viewCentre.X) * pixelsPerUnit, halfHeight - (world.Y - viewCentre.Y) * pixelsPerUnit);

    void DrawSprite(SpriteRenderer s)
    {
        var region = atlas.Region(s.sprite);
        var t = s.transform;
        var p = t.position;
        var scale = t.lossyScale;
        var at = ToScreen(new System.Numerics.Vector2(p.X, p.Y));
        float rotation = -t.rotation * (MathF.PI / 180f);
        float w = s.size.X * scale.X * pixelsPerUnit, h = s.size.Y * scale.Y * pixelsPerUnit;
        var origin = new XnaVector2(region.Width * 0.5f, region.Height * 0.5f);

        if (s.fill < 1f || s.sprite == "gauge")
        {
            // A gauge: the background over the whole sprite, the bar over the filled part from the left.
            w = MathF.Abs(w);
            h = MathF.Abs(h);
            var sy = h / region.Height;
            batch.Draw(texture, at, region, Shade(s.bgColor, s), rotation, origin, new XnaVector2(w / region.Width, sy), SpriteEffects.None, 0f);
            float fill = Math.Clamp(s.fill, 0f, 1f);
            if (fill <= 0f) return;
            int barWidth = Math.Max(1, (int)MathF.Round(region.Width * fill));
            var bar = new Rectangle(region.X, region.Y, barWidth, region.Height);
            float sx = w * fill / barWidth;
            var barOrigin = new XnaVector2(w * 0.5f / sx, origin.Y);
            batch.Draw(texture, at, bar, Shade(s.barColor, s), rotation, barOrigin, new XnaVector2(sx, sy), SpriteEffects.None, 0f);
            return;
        }

        var effects = s.flipX ? SpriteEffects.FlipHorizontally : SpriteEffects.None;
        if (w < 0f) { w = -w; effects ^= SpriteEffects.FlipHorizontally; }
        if (h < 0f) { h = -h; effects ^= SpriteEffects.FlipVertically; }
        var size = new XnaVector2(w / region.Width, h / region.Height);
        if (s.effect == SpriteEffect.GoldTint && GoldTwin(s.sprite, out var gold))
        {
            // A picture with a gold twin fades to it: gold that keeps the picture's light and shade.
            batch.Draw(texture, at, region, Premultiply(s.color), rotation, origin, size, effects, 0f);
            float k = Math.Clamp(s.effectAmount, 0f, 1f);
            if (k > 0f) batch.Draw(texture, at, gold, Premultiply(s.color.WithAlpha(s.color.a * k)), rotation, origin, size, effects, 0f);
            return;
        }
        batch.Draw(texture, at, region, Shade(s.color, s), rotation, origin, size, effects, 0f);
    }

    // The "<name>/gold" twin of a picture, looked up once per name.
    bool GoldTwin(string sprite, out Rectangle twin)
    {
        if (!goldTwins.TryGetValue(sprite, out var found))
        {
            string name = sprite + "/gold";
            found = atlas.Contains(name) ? atlas.Region(name) : null;
            goldTwins[sprite] = found;
        }
        twin = found.GetValueOrDefault();
        return found.HasValue;
    }

    // A line whose two colours differ is drawn in short pieces, each in the colour of its place along the line.
    const int GradientPieces = 12;

    void DrawLine(LineRenderer line)
    {
        // One pixel more each side for the soft edge.
        float thickness = MathF.Max(1f, line.width * pixelsPerUnit) + 2f;
        var origin = new XnaVector2(0f, lineBand.Height * 0.5f);
        float total = 0f;
        for (int i = 1; i < line.positionCount; i++) total += (ToScreen(line.GetPosition(i)) - ToScreen(line.GetPosition(i - 1))).Length();
        int pieces = line.startColor != line.endColor && total > 1e-3f ? GradientPieces : 1;
        float walked = 0f;
        var from = ToScreen(line.GetPosition(0));
        for (int i = 1; i < line.positionCount; i++)
        {
            var to = ToScreen(line.GetPosition(i));
            var d = to - from;
            float length = d.Length();
            if (length > 1e-3f)
            {
                float angle = MathF.Atan2(d.Y, d.X);
                var scale = new XnaVector2(length / pieces / lineBand.Width, thickness / lineBand.Height);
                for (int k = 0; k < pieces; k++)
                {
                    float along = pieces == 1 ? 0f : (walked + length * (k + 0.5f) / pieces) / total;
                    var colour = Premultiply(Rgba.Lerp(line.startColor, line.endColor, along));
                    batch.Draw(texture, from + d * ((float)k / pieces), lineBand, colour, angle, origin, scale, SpriteEffects.None, 0f);
                }
            }
            walked += length;
            from = to;
        }
    }

    void DrawParticles(ParticleBurst burst)
    {
        var region = atlas.Region(burst.sprite);
        var origin = new XnaVector2(region.Width * 0.5f, region.Height * 0.5f);
        for (int i = 0; i < burst.aliveCount; i++)
        {
            ref readonly var p = ref burst.GetParticle(i);
            float size = p.size * pixelsPerUnit;
            batch.Draw(texture, ToScreen(p.position), region, Premultiply(p.color), 0f, origin,
                new XnaVector2(size / region.Width, size / region.Height), SpriteEffects.None, 0f);
        }
    }

    // The sprite's colour after its one-value effect.
    static Color Shade(Rgba c, SpriteRenderer s)
    {
        float k = Math.Clamp(s.effectAmount, 0f, 1f);
        switch (s.effect)
        {
            case SpriteEffect.Tint: c = TowardColour(c, s.effectColor, k); break;
            case SpriteEffect.GoldTint: c = TowardColour(c, Gold, k); break;
            case SpriteEffect.Fade: c = c.WithAlpha(c.a * (1f - k)); break;
        }
        return Premultiply(c);
    }

    static Rgba TowardColour(Rgba c, Rgba target, float k) =>
        new(c.r + (target.r - c.r) * k, c.g + (target.g - c.g) * k, c.b + (target.b - c.b) * k, c.a);

    static Color Premultiply(Rgba c)
    {
        float a = Math.Clamp(c.a, 0f, 1f);
        return new Color(c.r * a, c.g * a, c.b * a, a);
    }

    public void Dispose()
    {
        batch.Dispose();
        texture.Dispose();
        additive.Dispose();
    }
}
