using System.Numerics;
using Barricon.Engine;
using static Barricon.Game.Content.ContentParts;

namespace Barricon.Game.Content;

// The round field: a floor disc that flashes when the hero is hit, and a closed ring of walls just
// outside the field's half-width, so the hero's knockback and the enemies' circle stay inside and
// every aiming ray meets a wall. Floor and walls take the colour of the moment.
public static class Arena
{
    public const int WallSegments = 36;
    public const float WallThickness = 0.6f;

    static readonly Rgba floorColor = new(0.35f, 0.85f, 1f, 1f);
    static readonly Rgba[] hitFlash =
    {
        new(1f, 0.1f, 0.15f, 0.32f), new(1f, 0.1f, 0.15f, 0.16f), new(1f, 0.2f, 0.15f, 0.4f), new(1f, 0.1f, 0.15f, 0.22f),
    };

    public static GameObject Build(float fieldRadius)
    {
        var root = new GameObject("Arena");
        var decor = new List<SpriteRenderer>();
        // The floor picture carries the enemies' circle and the centre marks; it takes the round's colour.
        decor.Add(Sprite(root.transform, "Floor", "arena/floor", new Vector2(fieldRadius * 2.3f), floorColor, -100));
        // A hit lights the floor red from above, so the flash never fights the round's colour.
        var flash = Sprite(root.transform, "HitFlash", "circle", new Vector2(fieldRadius * 2.25f), Rgba.clear, -99, additive: true);
        var background = flash.gameObject.AddComponent<StageBackground>();
        background.mySpriteRenderer = flash;
        background.defaultColor = Rgba.clear;
        background.flashColors = hitFlash;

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
            sprite.sprite = "arena/wall";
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
