namespace Barricon.Game.Content;

// The scene's contact layers.
public static class GameLayers
{
    public const int Default = 0;
    public const int BoundaryArea = 8;
    public const string BoundaryAreaName = "Boundary Area";
    // Bullets never touch bullets (only a charm does), nor pickups: on a full field that is
    // most of the pairs the contact pass would otherwise find.
    public const int Bullet = 9;
    public const string BulletName = "Bullet";
    public const int Charm = 10;
    public const string CharmName = "Charm";
    // Pickups only care for the hero and its shield.
    public const int Pickup = 11;
    public const string PickupName = "Pickup";
    // Ghosts: bullets pass through them, so they only meet the hero's layer.
    public const int Ghost = 12;
    public const string GhostName = "Ghost";
}
