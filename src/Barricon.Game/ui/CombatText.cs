/*
 * Holds the state CombatTextManager uses to move, fade, hide and reuse one text; go and txt stay
 * fixed while Show overwrites the rest.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// One floating text and how it is showing.
public sealed class CombatText
{
    public bool isActive;
    public readonly GameObject go;
    public readonly UIText txt;
    public Vector3 position;
    public Vector3 motion;
    public float duration;
    public float lastShow;
    public bool isFade;
    public float fadeValue;
    public Rgba txtColor;

    public CombatText(GameObject go, UIText txt)
    {
        this.go = go;
        this.txt = txt;
    }
}
