namespace Barricon.Game.Content;

// The scene's contact layers.
public static class GameLayers
{
    public const int Default = 0;
    public const int BoundaryArea = 8;
    public const string BoundaryAreaName = "Boundary Area";
}
