using Barricon.Engine;

namespace Barricon.Game;

// seam: real body comes with ui
public sealed partial class UICharacterData : Behaviour
{
    public static UICharacterData? instance;

    public string GetHeroClassIconColorStr(int classInt) => "";
}
