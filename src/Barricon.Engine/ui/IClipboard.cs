namespace Barricon.Engine;

// Where pasted text comes from. The desktop reaches the system's clipboard; the default keeps
// text inside the process.
public interface IClipboard
{
    string GetText();
    void SetText(string text);
}

public sealed class MemoryClipboard : IClipboard
{
    string text = "";
    public string GetText() => text;
    public void SetText(string value) => text = value ?? "";
}
