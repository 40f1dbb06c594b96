/*
 * Checks that a ray cast through the scene returns the nearest collider on the masked layers, with
 * the right point and distance. AddWall and AddFoe place boxes and circles on two layers, and the
 * tests cast straight after adding them, without a step. Most expected values are the distance to
 * a centre less half the wall's thickness or the circle's radius.
 */
using System.Numerics;

namespace Barricon.Engine.Tests;

public class RaycastTests
{
    /// <summary>
    /// Layer numbers, not masks: a cast takes them as bits, 1 &lt;&lt; Wall.
    /// </summary>
    const int Wall = 8, Foe = 9;
    readonly Scene scene = new();

    /// <summary>
    /// Centres a box of w by h on the given point and turns it by rotation, in degrees.
    /// </summary>
    GameObject AddWall(string name, float x, float y, float rotation, float w = 1, float h = 10)
    {
        var go = new GameObject(name) { layer = Wall };
        go.transform.localPosition = new Vector3(x, y, 0);
        go.transform.localRotation = rotation;
        go.AddComponent<BoxCollider>().size = new Vector2(w, h);
        return scene.Add(go);
    }

    GameObject AddFoe(string name, float x, float y)
    {
        var go = new GameObject(name) { layer = Foe };
        go.transform.localPosition = new Vector3(x, y, 0);
        go.AddComponent<CircleCollider>().radius = 0.5f;
        return scene.Add(go);
    }

    [Fact]
    public void Ray_MeetsOnlyTheMaskedLayer_AndReturnsTheNearestHit()
    {
        AddFoe("foe", 2, 0);
        AddWall("far", 8, 0, 0);
        AddWall("near", 5, 0, 0);

        // The foe stands in front but is masked out, and the farther wall was added first, so
        // order of adding cannot decide. The direction has length 3, yet the distance comes back
        // in world units: 5 - 0.5 = 4.5.
        Assert.True(scene.Raycast(Vector2.Zero, new Vector2(3, 0), 100f, 1 << Wall, out var hit));
        Assert.Equal("near", hit.collider.name);
        Assert.Equal(4.5f, hit.distance, 4);
        Assert.Equal(new Vector2(4.5f, 0), hit.point);

        Assert.True(scene.Raycast(Vector2.Zero, Vector2.UnitX, 100f, 1 << Foe, out hit));
        Assert.Equal("foe", hit.collider.name);
        Assert.Equal(1.5f, hit.distance, 4);
    }

    [Theory]
    [InlineData(4.4f, false)]
    [InlineData(4.6f, true)]
    public void Ray_MissesBeyondMaxDistance(float maxDistance, bool hits)
    {
        // The near face lies at 4.5, between the two distances tried.
        AddWall("wall", 5, 0, 0);
        Assert.Equal(hits, scene.Raycast(Vector2.Zero, Vector2.UnitX, maxDistance, 1 << Wall, out _));
    }

    [Fact]
    public void Ray_IgnoresWallsOutOfPlay()
    {
        var near = AddWall("near", 5, 0, 0);
        AddWall("far", 8, 0, 0);

        near.SetActive(false);
        Assert.True(scene.Raycast(Vector2.Zero, Vector2.UnitX, 100f, 1 << Wall, out var hit));
        Assert.Equal("far", hit.collider.name);

        near.SetActive(true);
        // The second way out of play: the object is active again and only its collider is off.
        near.GetComponent<BoxCollider>()!.enabled = false;
        Assert.True(scene.Raycast(Vector2.Zero, Vector2.UnitX, 100f, 1 << Wall, out hit));
        Assert.Equal("far", hit.collider.name);
    }

    [Theory]
    // A wall 2 thick turned 30 degrees: its near face crosses the x axis at 5 - 1 / cos 30.
    [InlineData(30f, 1f, 0f, 3.845299f, 0f)]
    [InlineData(-30f, 1f, 0f, 3.845299f, 0f)]
    // Cast straight at a wall turned 45 degrees, from the side: the ray meets its face head on.
    [InlineData(45f, 1f, 1f, 4.292893f, 4.292893f)]
    public void Ray_MeetsATurnedWallOnItsTurnedFace(float rotation, float dx, float dy, float px, float py)
    {
        // The diagonal ray needs the wall centred at (5, 5). That centre is 7.071 away, less half
        // the thickness leaves 6.071, and divided by the root of 2 gives 4.2929 on each axis.
        AddWall("wall", 5, dy == 0 ? 0 : 5, rotation, 2, 10);

        Assert.True(scene.Raycast(Vector2.Zero, new Vector2(dx, dy), 100f, 1 << Wall, out var hit));
        Assert.Equal(px, hit.point.X, 4);
        Assert.Equal(py, hit.point.Y, 4);
        Assert.Equal(new Vector2(px, py).Length(), hit.distance, 4);
    }

    [Fact]
    public void Ray_FromInsideARoundArena_HitsTheWallItPointsAt()
    {
        // Twelve turned walls on a circle of radius 6, as the arena is built.
        for (int i = 0; i < 12; i++)
        {
            float angle = i * 30f;
            float rad = angle * MathF.PI / 180f;
            // Each wall is turned by its own angle, so its 1-thick side faces the centre and its
            // inner face lies at 6 - 0.5 = 5.5.
            AddWall($"w{i}", 6 * MathF.Cos(rad), 6 * MathF.Sin(rad), angle, 1, 3.4f);
        }
        // The foe lies about 0.37 from the rays at 30 and 60 degrees, within its radius of 0.5, so
        // those two reach their walls only because of the mask.
        AddFoe("foe", 1, 1);

        for (int i = 0; i < 12; i++)
        {
            float rad = i * 30f * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
            Assert.True(scene.Raycast(Vector2.Zero, dir, 20f, 1 << Wall, out var hit));
            Assert.Equal($"w{i}", hit.collider.name);
            Assert.Equal(5.5f, hit.distance, 3);
        }
    }
}
