namespace Barricon.Game;

// The text of a label, as far as LanguageChanger needs it.
public interface ITextTarget
{
    string text { get; set; }
}
