using Barricon.Engine;

namespace Barricon.Game.Content;

// The rounds' numbers in one place, so they can be tuned together.
public static class Rounds
{
    // First internal level of each round (Easy .. Infinite). Enemy and boss hit points are
    // "per level", so the first level is 1, never 0. Each round spans five levels and the rounds
    // follow on, so an enemy fires Near and LockOn in Easy (1-5), adds Homing in Normal (6-10),
    // the fireworks in Hard (11-15) and the laser from Hell (16-20) on. The endless round starts
    // where Inferno ends and climbs 10 per boss: after its first boss it stands at 36, more than
    // 10 above Inferno's first level, as the bosses' coin bands expect.
    public static readonly int[] difficultyLevels = { 1, 6, 11, 16, 21, 26 };

    // The most enemies in play at once per round. The field holds a readable ring of 4 in Easy;
    // each round adds two, up to 14 in the endless round, under the pool's 20.
    public static readonly int[] enemySpawnMaxCount = { 4, 6, 8, 10, 12, 14 };

    // One colour per round: calm green to hot red, violet for Inferno, gold for the endless round.
    public static readonly Rgba[] difficultyLevelColors =
    {
        new(0.30f, 0.95f, 0.55f, 1f),
        new(0.25f, 0.75f, 1.00f, 1f),
        new(1.00f, 0.70f, 0.20f, 1f),
        new(1.00f, 0.28f, 0.28f, 1f),
        new(0.78f, 0.35f, 1.00f, 1f),
        new(1.00f, 0.85f, 0.30f, 1f),
    };

    // Hero selection and training use a neutral cyan.
    public static readonly Rgba traningLevelColor = new(0.55f, 0.85f, 0.95f, 1f);
}
