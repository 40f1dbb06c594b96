/*
 * Holds the game's version text as a compile-time constant.
 */
namespace Barricon.Game.Content;

public static class GameVersion
{
    public const string Text = "1.0.0";
}
