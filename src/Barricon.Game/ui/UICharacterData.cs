using System.Text;
using Barricon.Engine;

namespace Barricon.Game;

// The hero grades as coloured stars: one for Normal, two for Unique, three for Legend and four
// for the heroes sold only in the store.
public sealed class UICharacterData : Behaviour
{
    public static UICharacterData? instance;

    // Settings of the scene: the icon text and one colour per grade index (0 to 3).
    public string heroClassIconStr = "★";
    public Rgba[] heroClassColors = { Rgba.white, Rgba.white, Rgba.white, Rgba.white };

    protected override void Awake() => instance = this;

    public string GetHeroClassIconColorStr(int classInt)
    {
        var colour = heroClassColors[Math.Clamp(classInt, 0, heroClassColors.Length - 1)];
        var text = new StringBuilder("<color=").Append(Utility.ToRGBHex(colour)).Append('>');
        for (int i = 0; i <= classInt; i++) text.Append(heroClassIconStr);
        return text.Append("</color>").ToString();
    }

    // The grade index of a hero: store-only heroes show four stars whatever their grade.
    public static int ClassIndex(Player hero) =>
        hero.purchaseCondition == PurchaseCondition.OnlyInAppPurchase ? 3 : (int)hero.heroClass;

    internal static void ResetStatics() => instance = null;
}
