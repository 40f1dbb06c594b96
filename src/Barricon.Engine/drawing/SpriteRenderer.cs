using System.Numerics;

namespace Barricon.Engine;

public enum SpriteEffect { None, Tint, GoldTint, Fade }

// A picture by name, drawn at its object's place, turned and scaled with it.
public sealed class SpriteRenderer : Drawable
{
    public string sprite { get; set; } = "";
    public Rgba color { get; set; } = Rgba.white;
    public Vector2 size { get; set; } = Vector2.One;
    public bool flipX { get; set; }

    // The fill material's values ("_Fill", "_BarColor", "_BgColor"), for gauges.
    public float fill { get; set; } = 1f;
    public Rgba barColor { get; set; } = Rgba.white;
    public Rgba bgColor { get; set; } = Rgba.clear;

    // The one-value sprite effects (tint, gold tint, fade), from 0 (off) to 1.
    public SpriteEffect effect { get; set; }
    public float effectAmount { get; set; }
    public Rgba effectColor { get; set; } = Rgba.white;
}
