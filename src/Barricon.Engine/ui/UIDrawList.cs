using System.Numerics;

namespace Barricon.Engine;

public enum UIDrawKind { Image, Text, Clip }

// One step of drawing the interface, in canvas reference units.
// Image: rect filled with image's shown sprite (no image: a plain colour, the caret) in color.
// Text: text's layout drawn from rect's top-left, pieces placed at their offsets times scale.
// Clip: from here on, draw only inside rect (clipped) or everywhere (not clipped).
public struct UIDrawCommand
{
    public UIDrawKind kind;
    public UIRect rect;
    public Rgba color;
    public Vector2 scale;
    public UIImage? image;
    public UIText? text;
    public TextLayout? layout;
    public bool clipped;

    // A piece's colour: its tag's colour, faded with the text.
    public readonly Rgba PieceColor(in TextPiece piece) => piece.hasColor ? piece.color.WithAlpha(piece.color.a * color.a) : color;
}

// The interface in drawing order: canvases from the lowest sort order, each tree depth first,
// parents before children, siblings in order. Hidden, fully faded and off-screen things are left
// out. Built every frame into the same array: nothing is allocated once it has grown.
public sealed class UIDrawList
{
    const float CaretWidth = 4f;

    UIDrawCommand[] items = new UIDrawCommand[256];
    UIRect clip;
    bool clipping;

    public int count { get; private set; }
    public ref readonly UIDrawCommand this[int i] => ref items[i];

    public void Build(UIRoot ui)
    {
        count = 0;
        ui.Layout();
        for (int i = 0; i < ui.canvasCount; i++)
        {
            clip = UIRoot.referenceRect;
            clipping = false;
            Node(ui, ui.CanvasAt(i).rectTransform, 1f);
        }
    }

    void Node(UIRoot ui, RectTransform rt, float alpha)
    {
        rt.RefreshParts();
        if (rt.group != null && rt.group.enabled) alpha *= rt.group.alpha;
        if (alpha <= 0f) return;
        var g = rt.graphic;
        if (g != null && g.enabled && Visible(rt.rect)) Graphic(ui, rt, g, alpha);

        bool masks = rt.mask != null && rt.mask.enabled;
        var outerClip = clip;
        bool outerClipping = clipping;
        if (masks)
        {
            clip = clipping ? clip.Intersect(rt.rect) : rt.rect;
            clipping = true;
            Add(new UIDrawCommand { kind = UIDrawKind.Clip, rect = clip, clipped = true });
        }
        var t = rt.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var go = t.GetChild(i).gameObject;
            if (!go.active) continue;
            var child = go.rect;
            if (child != null) Node(ui, child, alpha);
        }
        if (rt.inputField is { caretVisible: true, textComponent: { } caretText }) Caret(ui, caretText, alpha);
        if (!masks) return;
        clip = outerClip;
        clipping = outerClipping;
        Add(new UIDrawCommand { kind = UIDrawKind.Clip, rect = clip, clipped = clipping });
    }

    void Graphic(UIRoot ui, RectTransform rt, UIGraphic g, float alpha)
    {
        var c = g.color * g.tint;
        c = c.WithAlpha(c.a * alpha);
        if (c.a <= 0f) return;
        if (g is UIImage image)
        {
            if (image.fillMethod != FillMethod.None && image.fillAmount <= 0f) return;
            Add(new UIDrawCommand { kind = UIDrawKind.Image, rect = rt.rect, color = c, scale = rt.worldScale, image = image });
        }
        else if (g is UIText text)
        {
            var layout = text.Layout(ui);
            if (layout.pieceCount == 0) return;
            Add(new UIDrawCommand { kind = UIDrawKind.Text, rect = rt.rect, color = c, scale = rt.worldScale, text = text, layout = layout });
        }
    }

    void Caret(UIRoot ui, UIText text, float alpha)
    {
        if (!text.isActiveAndEnabled) return;
        var layout = text.Layout(ui);
        var rt = text.rectTransform;
        var at = rt.LocalToCanvas(rt.localRect.position + layout.caret);
        var c = text.color * text.tint;
        var r = new UIRect(at.X, at.Y, CaretWidth * rt.worldScale.X, layout.lineHeight * rt.worldScale.Y);
        if (Visible(r)) Add(new UIDrawCommand { kind = UIDrawKind.Image, rect = r, color = c.WithAlpha(c.a * alpha), scale = rt.worldScale });
    }

    bool Visible(UIRect r) => r.width > 0f && r.height > 0f && r.Overlaps(clipping ? clip : UIRoot.referenceRect);

    void Add(in UIDrawCommand command)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = command;
    }
}
