/*
 * Exercises the listener list behind the game's events, and the fixed set of events itself. Four
 * of the tests build their own GameEventList, so no listener leaks from one to another, then
 * subscribe, trigger and compare a call count or a recorded order. The last one only reads the
 * shared GameEventManager.All.
 */
namespace Barricon.Game.Tests;

public class GameEventListTests
{
    [Fact]
    public void EmptyTriggerDoesNothing()
    {
        var e = new GameEventList("E");
        e.Trigger();
        Assert.Equal(0, e.Count);
    }

    [Fact]
    public void DoubleSubscriptionRunsTwiceAndOneRemovalLeavesOne()
    {
        var e = new GameEventList("E");
        int calls = 0;
        GameEvent listener = () => calls++;
        e.Add(listener);
        e.Add(listener);
        e.Trigger();
        Assert.Equal(2, calls);
        e.Remove(listener);
        e.Trigger();
        Assert.Equal(3, calls);
        // Had this removal dropped the listener that is left, the final count would stay at 3.
        e.Remove(() => calls += 100); // never subscribed
        e.Trigger();
        Assert.Equal(4, calls);
    }

    sealed class Owner
    {
        public readonly List<string> seen = new();
        public void A() => seen.Add("A");
        public void B() => seen.Add("B");
    }

    [Fact]
    public void UnsubscribeMatchesObjectAndOperation()
    {
        var e = new GameEventList("E");
        var x = new Owner();
        var y = new Owner();
        e.Add(x.A);
        e.Add(y.A);
        e.Remove(x.A); // a fresh delegate of the same object and operation
        e.Trigger();
        Assert.Empty(x.seen);
        Assert.Equal(new[] { "A" }, y.seen);
    }

    [Fact]
    public void ChangesDuringATriggerCountFromTheNextOne()
    {
        var e = new GameEventList("E");
        var order = new List<string>();
        GameEvent late = () => order.Add("late");
        GameEvent second = () => order.Add("second");
        // The first listener edits the list while it is being run. The running trigger must keep
        // to the listeners it started with, so "second" still runs and "late" waits.
        e.Add(() => { order.Add("first"); e.Add(late); e.Remove(second); });
        e.Add(second);
        e.Trigger();
        Assert.Equal(new[] { "first", "second" }, order);
        order.Clear();
        e.Trigger();
        Assert.Equal(new[] { "first", "late" }, order);
    }

    [Fact]
    public void TheBusHasTwentyOneEventsInDeclarationOrder()
    {
        // Positions are pinned as well as the count, so adding or moving an event shifts these
        // indices and fails here.
        Assert.Equal(21, GameEventManager.All.Length);
        Assert.Equal("LanguageChange", GameEventManager.All[0].name);
        Assert.Equal("GameOver", GameEventManager.All[14].name);
        Assert.Equal("GoToForeground", GameEventManager.All[20].name);
    }
}
