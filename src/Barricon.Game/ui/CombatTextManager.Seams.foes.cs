using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// seam: real body comes with the play HUD (floating combat texts).
public sealed partial class CombatTextManager : Behaviour
{
    public static CombatTextManager? instance;

    public void Show(string text, Vector3 position, Rgba color, int fontSize, bool isFade, Vector3 motion, float duration) { }
}
