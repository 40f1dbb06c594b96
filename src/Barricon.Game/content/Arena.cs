using System.Numerics;
using Barricon.Engine;
using static Barricon.Game.Content.ContentParts;

namespace Barricon.Game.Content;

// The round field: a floor disc that flashes when the hero is hit, and a closed ring of walls just
// outside the field's half-width, so the hero's knockback and the enemies' circle stay inside and
// every aiming ray meets a wall. Walls and rims take the colour of the moment.
public static class Arena
{
    public const int WallSegments = 36;
    public const float WallThickness = 0.6f;

    static readonly Rgba floorColor = new(0.06f, 0.07f, 0.12f, 1f);
    static readonly Rgba[] hitFlash =
    {
        new(0.38f, 0.05f, 0.08f, 1f), new(0.2f, 0.03f, 0.06f, 1f), new(0.46f, 0.1f, 0.09f, 1f), new(0.28f, 0.04f, 0.07f, 1f),
    };

    public static GameObject Build(float fieldRadius)
    {
        var root = new GameObject("Arena");
        var decor = new List<SpriteRenderer>();
        var floor = Sprite(root.transform, "Floor", "circle", new Vector2(fieldRadius * 2.3f), floorColor, -100);
        var background = floor.gameObject.AddComponent<StageBackground>();
        background.mySpriteRenderer = floor;
        background.defaultColor = floorColor;
        background.flashColors = hitFlash;
        // The enemies' circle and the centre, faintly.
        decor.Add(Sprite(root.transform, "Rim", "ring", new Vector2(fieldRadius * 2f + 0.1f), Rgba.white.WithAlpha(0.18f), -95, additive: true));
        decor.Add(Sprite(root.transform, "Centre", "ring", new Vector2(1.2f), Rgba.white.WithAlpha(0.12f), -95, additive: true));

        float wallRadius = fieldRadius * 1.15f + WallThickness * 0.5f;
        float segmentLength = 2f * MathF.PI * wallRadius / WallSegments * 1.08f;
        for (int i = 0; i < WallSegments; i++)
        {
            float angle = i * 360f / WallSegments;
            float rad = angle * MathF.PI / 180f;
            var wall = new GameObject("Wall" + i) { tag = "Wall", layer = GameLayers.BoundaryArea };
            wall.transform.localPosition = new Vector3(MathF.Cos(rad) * wallRadius, MathF.Sin(rad) * wallRadius, 0);
            // The box's long side runs along the ring.
            wall.transform.localRotation = angle + 90f;
            wall.AddComponent<Wall>();
            var box = wall.AddComponent<BoxCollider>();
            box.size = new Vector2(segmentLength, WallThickness);
            var sprite = wall.AddComponent<SpriteRenderer>();
            sprite.sprite = "square";
            sprite.size = box.size;
            sprite.color = new Rgba(0.35f, 0.85f, 1f, 0.9f);
            sprite.additive = true;
            sprite.sortingOrder = -90;
            decor.Add(sprite);
            wall.transform.SetParent(root.transform, false);
        }
        root.AddComponent<SpriteColorChanger>().mySpriteRenderers = decor.ToArray();
        return root;
    }
}
