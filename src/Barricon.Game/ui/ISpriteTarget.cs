namespace Barricon.Game;

// The picture of an image, by sprite name, as far as LanguageButton needs it.
public interface ISpriteTarget
{
    string sprite { get; set; }
}
