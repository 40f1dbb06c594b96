using Barricon.Engine;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Barricon.Desktop.UI;

// Finds a sprite's texture and the part of it that holds the picture; false when there is none.
public delegate bool SpriteLookup(string name, out Texture2D texture, out Rectangle source);

// Draws the interface of a scene after the world: the engine's draw list, through the letterbox,
// with SpriteBatch. Images come from the sprite lookup (a plain colour when a sprite has no name;
// a named sprite the lookup does not know is drawn plain and logged once); text from the font
// chain at the pixel size it was measured at; masks become scissor rectangles; radial fills are a
// triangle fan. Colours are premultiplied, as the font atlas is.
public sealed class UiRenderer : IDisposable
{
    readonly GraphicsDevice device;
    readonly FontSystem? fonts;
    readonly SpriteLookup? sprites;
    readonly Action<string> log;
    readonly Texture2D white;
    readonly UIDrawList list = new();
    readonly HashSet<string> unknownSprites = new();
    readonly RasterizerState scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    readonly BasicEffect fanEffect;
    readonly VertexPositionColorTexture[] fan = new VertexPositionColorTexture[(ImageFill.MaxRadialPoints - 2) * 3];
    readonly System.Numerics.Vector2[] fanPoints = new System.Numerics.Vector2[ImageFill.MaxRadialPoints];
    float fontScale = -1f;
    bool clipped;
    Rectangle clip;

    public UiRenderer(GraphicsDevice device, FontSystem? fonts, SpriteLookup? sprites, Action<string> log)
    {
        this.device = device;
        this.fonts = fonts;
        this.sprites = sprites;
        this.log = log;
        white = new Texture2D(device, 1, 1);
        white.SetData(new[] { Color.White });
        fanEffect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true };
    }

    public int lastCommandCount => list.count;

    public void Draw(SpriteBatch batch, UIRoot ui)
    {
        list.Build(ui);
        var box = ui.letterbox;
        // Glyphs are rasterised per pixel size; a new window scale makes the old ones useless.
        if (fonts != null && box.scale != fontScale)
        {
            if (fontScale > 0f) fonts.Reset();
            fontScale = box.scale;
        }
        clipped = false;
        Begin(batch);
        for (int i = 0; i < list.count; i++)
        {
            ref readonly var c = ref list[i];
            switch (c.kind)
            {
                case UIDrawKind.Image: Image(batch, in c, box); break;
                case UIDrawKind.Text: Text(batch, in c, box); break;
                case UIDrawKind.Clip: Clip(batch, in c, box); break;
            }
        }
        batch.End();
    }

    void Begin(SpriteBatch batch)
    {
        if (clipped) device.ScissorRectangle = clip;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None,
            clipped ? scissored : RasterizerState.CullNone);
    }

    void Clip(SpriteBatch batch, in UIDrawCommand c, Letterbox box)
    {
        batch.End();
        clipped = c.clipped;
        if (clipped)
        {
            var p0 = box.ToScreen(c.rect.position);
            var p1 = box.ToScreen(new System.Numerics.Vector2(c.rect.xMax, c.rect.yMax));
            var view = device.Viewport.Bounds;
            int x0 = Math.Clamp((int)MathF.Round(p0.X), 0, view.Width), y0 = Math.Clamp((int)MathF.Round(p0.Y), 0, view.Height);
            int x1 = Math.Clamp((int)MathF.Round(p1.X), x0, view.Width), y1 = Math.Clamp((int)MathF.Round(p1.Y), y0, view.Height);
            clip = new Rectangle(x0, y0, x1 - x0, y1 - y0);
        }
        Begin(batch);
    }

    void Image(SpriteBatch batch, in UIDrawCommand c, Letterbox box)
    {
        var colour = Premultiplied(c.color);
        var texture = white;
        var source = new Rectangle(0, 0, 1, 1);
        var image = c.image;
        var name = image?.shownSprite ?? "";
        if (name.Length > 0 && (sprites == null || !sprites(name, out texture, out source)))
        {
            texture = white;
            source = new Rectangle(0, 0, 1, 1);
            if (unknownSprites.Add(name)) log($"ui: no sprite named \"{name}\"; drawn as a plain rectangle");
        }
        var part = new UIRect(0f, 0f, 1f, 1f);
        if (image != null && image.fillMethod == FillMethod.Radial360)
        {
            Radial(batch, in c, box, texture, source, colour, image);
            return;
        }
        if (image != null && image.fillMethod != FillMethod.None) part = ImageFill.Bar(image.fillMethod, image.fillAmount, image.fillReverse);
        var at = box.ToScreen(new System.Numerics.Vector2(c.rect.x + part.x * c.rect.width, c.rect.y + part.y * c.rect.height));
        var sub = new Rectangle(source.X + (int)MathF.Round(part.x * source.Width), source.Y + (int)MathF.Round(part.y * source.Height),
            Math.Max(1, (int)MathF.Round(part.width * source.Width)), Math.Max(1, (int)MathF.Round(part.height * source.Height)));
        var size = new XnaVector2(c.rect.width * part.width, c.rect.height * part.height) * box.scale;
        batch.Draw(texture, new XnaVector2(at.X, at.Y), sub, colour, 0f, XnaVector2.Zero,
            new XnaVector2(size.X / sub.Width, size.Y / sub.Height), SpriteEffects.None, 0f);
    }

    void Radial(SpriteBatch batch, in UIDrawCommand c, Letterbox box, Texture2D texture, Rectangle source, Color colour, UIImage image)
    {
        int n = ImageFill.Radial(image.fillAmount, image.fillReverse, fanPoints);
        if (n < 3) return;
        int v = 0;
        for (int i = 1; i + 1 < n; i++)
        {
            fan[v++] = Corner(in c, box, texture, source, colour, fanPoints[0]);
            fan[v++] = Corner(in c, box, texture, source, colour, fanPoints[i]);
            fan[v++] = Corner(in c, box, texture, source, colour, fanPoints[i + 1]);
        }
        batch.End();
        var vp = device.Viewport;
        fanEffect.Projection = Matrix.CreateOrthographicOffCenter(0, vp.Width, vp.Height, 0, 0, 1);
        fanEffect.Texture = texture;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = clipped ? scissored : RasterizerState.CullNone;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        if (clipped) device.ScissorRectangle = clip;
        foreach (var pass in fanEffect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserPrimitives(PrimitiveType.TriangleList, fan, 0, v / 3);
        }
        Begin(batch);
    }

    static VertexPositionColorTexture Corner(in UIDrawCommand c, Letterbox box, Texture2D texture, Rectangle source, Color colour,
        System.Numerics.Vector2 uv)
    {
        var p = box.ToScreen(new System.Numerics.Vector2(c.rect.x + uv.X * c.rect.width, c.rect.y + uv.Y * c.rect.height));
        var t = new XnaVector2((source.X + uv.X * source.Width) / texture.Width, (source.Y + uv.Y * source.Height) / texture.Height);
        return new VertexPositionColorTexture(new Vector3(p.X, p.Y, 0f), colour, t);
    }

    void Text(SpriteBatch batch, in UIDrawCommand c, Letterbox box)
    {
        if (fonts == null) return;
        var text = c.text!;
        var layout = c.layout!;
        var font = fonts.GetFont(UIText.PixelSize(text.fontSize, box.scale));
        var shown = text.displayText;
        var scale = new XnaVector2(c.scale.X, c.scale.Y);
        for (int i = 0; i < layout.pieceCount; i++)
        {
            var piece = layout.PieceAt(i);
            var at = box.ToScreen(new System.Numerics.Vector2(c.rect.x + piece.x * c.scale.X, c.rect.y + piece.y * c.scale.Y));
            // Whole pixels keep small text crisp.
            font.DrawText(batch, new StringSegment(shown, piece.start, piece.length), new XnaVector2(MathF.Round(at.X), MathF.Round(at.Y)),
                Premultiplied(c.PieceColor(in piece)), scale: scale);
        }
    }

    static Color Premultiplied(Rgba c)
    {
        float a = Math.Clamp(c.a, 0f, 1f);
        return new Color(c.r * a, c.g * a, c.b * a, a);
    }

    public void Dispose()
    {
        white.Dispose();
        fanEffect.Dispose();
        scissored.Dispose();
    }
}
