using Barricon.Engine;

namespace Barricon.Game;

// Lets a language label write into a toolkit label.
public sealed class UITextTarget(UIText label) : ITextTarget
{
    public string text
    {
        get => label.text;
        set => label.text = value;
    }
}
