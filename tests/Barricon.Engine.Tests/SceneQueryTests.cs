/*
 * Checks how a scene finds objects by tag and how tags are compared. The searches go by the order
 * in which objects joined and pass over those inactive or awaiting destruction; CompareTag must
 * answer alike on an object and on its component.
 */
namespace Barricon.Engine.Tests;

public class SceneQueryTests
{
    readonly Scene scene = new();

    [Fact]
    public void TagSearch_SkipsObjectsOutOfPlay_AndTheFirstIsTheEarliestJoinedOfTheAll()
    {
        GameObject Tagged(string name, string tag)
        {
            var go = new GameObject(name) { tag = tag };
            scene.Add(go);
            return go;
        }
        Tagged("hidden", "Foe").SetActive(false);
        // No step follows, so this object is still waiting for the end of a frame, yet the search
        // must already skip it.
        scene.Destroy(Tagged("leaving", "Foe"));
        Tagged("other", "Friend");
        var first = Tagged("first", "Foe");
        var second = Tagged("second", "Foe");

        var all = new List<GameObject>();
        scene.FindGameObjectsWithTag("Foe", all);
        Assert.Equal(new[] { first, second }, all);
        Assert.Same(first, scene.FindWithTag("Foe"));
        Assert.Null(scene.FindWithTag("Nobody"));

        first.SetActive(false);
        Assert.Same(second, scene.FindWithTag("Foe"));
    }

    /// <summary>
    /// Null is compared like any other value: it matches null alone, and asking with it or holding
    /// it gives an answer, not an exception.
    /// </summary>
    [Theory]
    [InlineData("Wall", "Wall", true)]
    [InlineData("Bullet", "Player", false)]
    [InlineData("Bullet", "Charm", false)]
    [InlineData("", "", true)]
    [InlineData("Untagged", "", false)]
    [InlineData(null, "Wall", false)]
    [InlineData("Wall", null, false)]
    [InlineData(null, null, true)]
    public void CompareTag_IsTheOrdinalEqualityOfTheTags_ForTheObjectAndItsComponents(string? tag, string? asked, bool same)
    {
        var go = new GameObject { tag = tag! };
        var part = go.AddComponent<CircleCollider>();
        Assert.Equal(same, go.CompareTag(asked!));
        Assert.Equal(same, part.CompareTag(asked!));
        // The same letters in another string are the same tag.
        if (asked != null) Assert.Equal(same, go.CompareTag(new string(asked.AsSpan())));
    }
}
