using Barricon.Engine;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using RefVector2 = System.Numerics.Vector2;

namespace Barricon.Desktop.UI;

// Finds a sprite's texture and the part of it that holds the picture; false when there is none.
// Asked for "" too: a plain rectangle, best taken from the same texture as the sprites.
public delegate bool SpriteLookup(string name, out Texture2D texture, out Rectangle source);

// Draws the interface of a scene after the world, into the letterboxed picture: the engine's draw
// list through SpriteBatch. Images come from the sprite lookup (a 1x1 white texture when it has
// nothing); text from the font chain at the pixel size it was measured at, which this renderer
// sets on the scene's UIRoot; masks become scissor rectangles; radial fills are a triangle fan.
// Colours are premultiplied, as the atlases are. Allocates nothing per frame once warm.
public sealed class UiRenderer : IDisposable
{
    readonly GraphicsDevice device;
    readonly FontSystem? fonts;
    readonly SpriteLookup? sprites;
    readonly SpriteBatch batch;
    readonly Texture2D white;
    readonly UIDrawList list = new();
    readonly RasterizerState scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    readonly BasicEffect fanEffect;
    /// <summary>
    /// A fan of n points makes n - 2 triangles of three vertices, so 6 points would take 12; this
    /// holds the largest fan.
    /// </summary>
    readonly VertexPositionColorTexture[] fan = new VertexPositionColorTexture[(ImageFill.MaxRadialPoints - 2) * 3];
    readonly RefVector2[] fanPoints = new RefVector2[ImageFill.MaxRadialPoints];
    /// <summary>
    /// A negative fontScale means no frame has been drawn with fonts yet, so the first one has no
    /// old glyphs to reset.
    /// </summary>
    float scale = 1f, fontScale = -1f;
    Rectangle picture, clip;
    bool clipped;

    public UiRenderer(GraphicsDevice device, FontSystem? fonts, SpriteLookup? sprites)
    {
        this.device = device;
        this.fonts = fonts;
        this.sprites = sprites;
        batch = new SpriteBatch(device);
        white = new Texture2D(device, 1, 1);
        white.SetData(new[] { Color.White });
        fanEffect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true };
    }

    // Of the last frame.
    public int commandCount => list.count;
    public int batchCount { get; private set; }

    public void Draw(UIRoot ui, Letterbox box)
    {
        picture = new Rectangle(box.x, box.y, box.width, box.height);
        scale = box.height / UIRoot.ReferenceHeight;
        ui.SetPixelScale(scale);
        // Glyphs are rasterised per pixel size; after a resize the old ones are of no use.
        if (fonts != null && scale != fontScale)
        {
            if (fontScale > 0f) DropGlyphPages(fonts);
            fontScale = scale;
        }
        list.Build(ui);
        batchCount = 0;
        if (list.count == 0) return;
        device.Viewport = new Viewport(picture);
        clipped = false;
        Begin();
        for (int i = 0; i < list.count; i++)
        {
            ref readonly var c = ref list[i];
            switch (c.kind)
            {
                case UIDrawKind.Image: Image(in c); break;
                case UIDrawKind.Text: Text(in c); break;
                case UIDrawKind.Clip: Clip(in c); break;
            }
        }
        batch.End();
    }

    // Reference units to pixels of the picture (the viewport).
    XnaVector2 ToPicture(float x, float y) => new(x * scale, y * scale);

    /// <summary>
    /// Every restart comes through here, so the mask in force is applied again and the batch
    /// counted. The scissor rectangle only has an effect with the scissored rasteriser state.
    /// </summary>
    void Begin()
    {
        if (clipped) device.ScissorRectangle = clip;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None,
            clipped ? scissored : RasterizerState.CullNone);
        batchCount++;
    }

    /// <summary>
    /// Replaces the mask rather than nesting it; a command that is not clipped lifts it. Deferred
    /// sprites reach the device at End, so the batch must end before the scissor moves or earlier
    /// sprites would be cut by the new mask.
    /// </summary>
    void Clip(in UIDrawCommand c)
    {
        batch.End();
        clipped = c.clipped;
        if (clipped)
        {
            // The scissor is in pixels of the whole frame, not of the viewport.
            int x0 = (int)MathF.Round(c.rect.x * scale), y0 = (int)MathF.Round(c.rect.y * scale);
            int x1 = (int)MathF.Round(c.rect.xMax * scale), y1 = (int)MathF.Round(c.rect.yMax * scale);
            // Edges are rounded, not sizes, so masks that touch share a pixel edge: at scale 1.5,
            // x from 1 to 4 becomes 2 to 6. Inverted edges give an empty mask.
            clip = Rectangle.Intersect(new Rectangle(picture.X + x0, picture.Y + y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0)), picture);
        }
        Begin();
    }

    void Image(in UIDrawCommand c)
    {
        var colour = Premultiplied(c.color);
        var image = c.image;
        if (sprites == null || !sprites(image?.shownSprite ?? "", out var texture, out var source))
        {
            texture = white;
            source = new Rectangle(0, 0, 1, 1);
        }
        if (image != null && image.fillMethod == FillMethod.Radial360)
        {
            Radial(in c, texture, source, colour, image);
            return;
        }
        if (image != null && image.fillMethod == FillMethod.None && image.sliceBorder > 0f)
        {
            Sliced(in c, texture, source, colour, image);
            return;
        }
        // The part is in fractions of the whole and cuts target and source alike, so a bar is
        // uncovered rather than squeezed. A width of 0.25 on a 200 unit rectangle with a 64 pixel
        // source draws 50 units from 16 pixels.
        var part = image != null && image.fillMethod != FillMethod.None
            ? ImageFill.Bar(image.fillMethod, image.fillAmount, image.fillReverse)
            : new UIRect(0f, 0f, 1f, 1f);
        var at = ToPicture(c.rect.x + part.x * c.rect.width, c.rect.y + part.y * c.rect.height);
        // At least one source pixel is kept, since the scale below divides by this size.
        var sub = new Rectangle(source.X + (int)MathF.Round(part.x * source.Width), source.Y + (int)MathF.Round(part.y * source.Height),
            Math.Max(1, (int)MathF.Round(part.width * source.Width)), Math.Max(1, (int)MathF.Round(part.height * source.Height)));
        var size = ToPicture(c.rect.width * part.width, c.rect.height * part.height);
        batch.Draw(texture, at, sub, colour, 0f, XnaVector2.Zero, new XnaVector2(size.X / sub.Width, size.Y / sub.Height), SpriteEffects.None, 0f);
    }

    // Three columns by three rows: the corners keep their size, the edges stretch one way, the middle both.
    void Sliced(in UIDrawCommand c, Texture2D texture, Rectangle source, Color colour, UIImage image)
    {
        // Capped at half the shorter side so opposite corners cannot overlap: a border of 20 on a
        // 60 by 30 rectangle becomes 15, which leaves the middle row without height.
        float border = MathF.Min(image.sliceBorder * c.scale.X, MathF.Min(c.rect.width, c.rect.height) * 0.5f);
        // The share of the source that each edge takes: 0.25 of 64 pixels cuts it at 0, 16, 48 and
        // 64.
        int sx = (int)MathF.Round(source.Width * Math.Clamp(image.sliceSource, 0f, 0.5f));
        int sy = (int)MathF.Round(source.Height * Math.Clamp(image.sliceSource, 0f, 0.5f));
        Span<float> dx = stackalloc float[] { c.rect.x, c.rect.x + border, c.rect.xMax - border, c.rect.xMax };
        Span<float> dy = stackalloc float[] { c.rect.y, c.rect.y + border, c.rect.yMax - border, c.rect.yMax };
        Span<int> ux = stackalloc int[] { source.X, source.X + sx, source.Right - sx, source.Right };
        Span<int> uy = stackalloc int[] { source.Y, source.Y + sy, source.Bottom - sy, source.Bottom };
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                var part = new Rectangle(ux[col], uy[row], ux[col + 1] - ux[col], uy[row + 1] - uy[row]);
                float w = dx[col + 1] - dx[col], h = dy[row + 1] - dy[row];
                // Skips cells that the caps or rounding left empty, which would also divide by
                // zero below.
                if (part.Width <= 0 || part.Height <= 0 || w <= 0f || h <= 0f) continue;
                var at = ToPicture(dx[col], dy[row]);
                var size = ToPicture(w, h);
                batch.Draw(texture, at, part, colour, 0f, XnaVector2.Zero, new XnaVector2(size.X / part.Width, size.Y / part.Height),
                    SpriteEffects.None, 0f);
            }
    }

    void Radial(in UIDrawCommand c, Texture2D texture, Rectangle source, Color colour, UIImage image)
    {
        // Fewer than three points enclose no area; returning here leaves the open batch as it was.
        int n = ImageFill.Radial(image.fillAmount, image.fillReverse, fanPoints);
        if (n < 3) return;
        int v = 0;
        // Each triangle shares point 0: five points give 0-1-2, 0-2-3 and 0-3-4, nine vertices in
        // all.
        for (int i = 1; i + 1 < n; i++)
        {
            fan[v++] = Corner(in c, texture, source, colour, fanPoints[0]);
            fan[v++] = Corner(in c, texture, source, colour, fanPoints[i]);
            fan[v++] = Corner(in c, texture, source, colour, fanPoints[i + 1]);
        }
        // Sends the sprites queued so far, so that the fan lands on top of them.
        batch.End();
        // Matches the batch's coordinates, pixels of the picture with y downwards, so the corners
        // can use ToPicture as well. The states set below repeat those of Begin.
        fanEffect.Projection = Matrix.CreateOrthographicOffCenter(0, picture.Width, picture.Height, 0, 0, 1);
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
        Begin();
    }

    /// <summary>
    /// One uv places the corner in both the rectangle and the source. Texture coordinates are
    /// fractions of the whole texture: the middle of a source at x 64, 32 wide, in a 256 wide
    /// texture is 80 / 256 = 0.3125.
    /// </summary>
    VertexPositionColorTexture Corner(in UIDrawCommand c, Texture2D texture, Rectangle source, Color colour, RefVector2 uv)
    {
        var p = ToPicture(c.rect.x + uv.X * c.rect.width, c.rect.y + uv.Y * c.rect.height);
        var t = new XnaVector2((source.X + uv.X * source.Width) / texture.Width, (source.Y + uv.Y * source.Height) / texture.Height);
        return new VertexPositionColorTexture(new Vector3(p.X, p.Y, 0f), colour, t);
    }

    void Text(in UIDrawCommand c)
    {
        if (fonts == null) return;
        var text = c.text!;
        var layout = c.layout!;
        // The glyph size leaves out the command's own scale, which only stretches the glyphs as
        // they are drawn.
        var font = fonts.GetFont(UIText.PixelSize(text.fontSize, scale));
        var shown = text.displayText;
        var size = new XnaVector2(c.scale.X, c.scale.Y);
        for (int i = 0; i < layout.pieceCount; i++)
        {
            var piece = layout.PieceAt(i);
            var at = ToPicture(c.rect.x + piece.x * c.scale.X, c.rect.y + piece.y * c.scale.Y);
            // Whole pixels keep small text crisp.
            font.DrawText(batch, new StringSegment(shown, piece.start, piece.length), new XnaVector2(MathF.Round(at.X), MathF.Round(at.Y)),
                Premultiplied(c.PieceColor(in piece)), scale: size);
        }
    }

    /// <summary>
    /// AlphaBlend adds the source colour without multiplying it by alpha, so that is done here: red
    /// 1 at alpha 0.5 becomes 0.5.
    /// </summary>
    static Color Premultiplied(Rgba c)
    {
        float a = Math.Clamp(c.a, 0f, 1f);
        return new Color(c.r * a, c.g * a, c.b * a, a);
    }

    // The font system's reset forgets its glyph pages but leaves their textures (4 MB each, in the
    // graphics driver) alive: every new window size kept one more for good.
    static void DropGlyphPages(FontSystem fonts)
    {
        foreach (var page in fonts.Atlases) page.Texture?.Dispose();
        fonts.CurrentAtlas?.Texture?.Dispose();
        fonts.Reset();
    }

    // The font system it draws with, for tests.
    internal FontSystem? fontSystem => fonts;

    /// <summary>
    /// Frees what the constructor and field initialisers created; the device, fonts and sprite
    /// textures stay with the caller.
    /// </summary>
    public void Dispose()
    {
        batch.Dispose();
        white.Dispose();
        fanEffect.Dispose();
        scissored.Dispose();
    }
}
