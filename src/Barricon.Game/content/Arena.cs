using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Content;

// The round field: a floor disc and a closed ring of walls just outside the field's half-width,
// so the hero's knockback and the enemies' circle stay inside and every aiming ray meets a wall.
public static class Arena
{
    public const int WallSegments = 36;
    public const float WallThickness = 0.6f;

    public static GameObject Build(float fieldRadius)
    {
        var root = new GameObject("Arena");
        var floor = new GameObject("Floor");
        var floorSprite = floor.AddComponent<SpriteRenderer>();
        floorSprite.sprite = "circle";
        floorSprite.size = new Vector2(fieldRadius * 2.3f);
        floorSprite.color = new Rgba(0.06f, 0.07f, 0.12f, 1f);
        floorSprite.sortingOrder = -100;
        floor.transform.SetParent(root.transform, false);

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
            var box = wall.AddComponent<BoxCollider>();
            box.size = new Vector2(segmentLength, WallThickness);
            var sprite = wall.AddComponent<SpriteRenderer>();
            sprite.sprite = "square";
            sprite.size = box.size;
            sprite.color = new Rgba(0.35f, 0.85f, 1f, 0.9f);
            sprite.additive = true;
            sprite.sortingOrder = -90;
            wall.transform.SetParent(root.transform, false);
        }
        return root;
    }
}
