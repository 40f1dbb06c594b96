namespace Barricon.Game.Platform;

// Hands a web or store address to the system.
public interface ILinkOpener
{
    void Open(string url);
}

public sealed class MemoryLinkOpener : ILinkOpener
{
    public List<string> opened { get; } = new();
    public void Open(string url) => opened.Add(url);
}
