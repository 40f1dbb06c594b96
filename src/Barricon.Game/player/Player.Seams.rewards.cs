namespace Barricon.Game;

// seam: real body comes with player
public sealed partial class Player
{
    // The grade as stars: one for Normal, two for Unique, three for Legend.
    public string GetHeroClassColorIcon() => new('★', (int)heroClass + 1);
}
