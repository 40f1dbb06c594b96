namespace Barricon.Engine;

// The calendar clock used by gifts, missions and free play. Injectable so tests can move it.
public interface IWallClock
{
    DateTime UtcNow { get; }
}

public sealed class SystemWallClock : IWallClock
{
    public DateTime UtcNow => DateTime.UtcNow;
}

public sealed class ManualWallClock : IWallClock
{
    public ManualWallClock(DateTime utcNow) { UtcNow = utcNow; }
    public DateTime UtcNow { get; set; }
    public void Advance(TimeSpan by) => UtcNow += by;
}
