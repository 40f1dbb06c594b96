using Barricon.Engine;

namespace Barricon.Game.Content;

// The rounds' numbers in one place, so they can be tuned together.
public static class Rounds
{
    // First internal level of each round (Easy .. Infinite). Each round spans five levels, so the
    // rounds follow on; the endless round starts at Inferno's level and climbs 10 per boss, which
    // keeps it at least 10 levels above Inferno's first level after its first boss, as the
    // bosses' coin bands expect.
    public static readonly int[] difficultyLevels = { 0, 5, 10, 15, 20, 20 };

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
