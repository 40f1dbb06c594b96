using System.Text;
using Barricon.Engine;

namespace Barricon.Game;

// The grade label of a hero: its icon repeated once per grade step, in the grade's colour.
// Index 3 is the store-only mark (four icons).
public sealed class UICharacterData : Behaviour
{
    public static UICharacterData instance { get => SceneRegistry.Current.characterData ?? throw SceneRegistry.Missing(nameof(UICharacterData)); set => SceneRegistry.Current.characterData = value; }

    // Settings of the scene.
    public string heroClassIconStr = "★";
    public Rgba[] heroClassColors =
    {
        new(0.95f, 0.97f, 1.00f, 1f),
        new(0.25f, 0.85f, 1.00f, 1f),
        new(1.00f, 0.84f, 0.25f, 1f),
        new(1.00f, 0.45f, 0.80f, 1f),
    };

    protected override void Awake() => instance = this;

    public Rgba GradeColor(int classInt) => heroClassColors[Math.Clamp(classInt, 0, heroClassColors.Length - 1)];

    public string GetHeroClassIconColorStr(int classInt)
    {
        int i = Math.Clamp(classInt, 0, heroClassColors.Length - 1);
        var s = new StringBuilder("<color=").Append(Utility.ToRGBHex(heroClassColors[i])).Append('>');
        for (int n = 0; n <= classInt; n++) s.Append(heroClassIconStr);
        return s.Append("</color>").ToString();
    }
}
