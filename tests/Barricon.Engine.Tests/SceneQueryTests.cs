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
}
