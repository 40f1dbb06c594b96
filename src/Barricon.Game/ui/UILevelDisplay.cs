using Barricon.Engine;

namespace Barricon.Game;

// The level number shown to the player, rewritten when it changes.
public sealed class UILevelDisplay : Behaviour, IUpdate
{
    public UINumberLabel? levelText;
    public int level = -1;

    public void Update()
    {
        var gm = GameManager.instance;
        if (gm.displayLevel == level) return;
        level = gm.displayLevel;
        levelText?.SetInt(level);
    }
}
