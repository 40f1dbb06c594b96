using Barricon.Engine;

namespace Barricon.Game;

// seam: real body comes with the gift overlay (rewards)
public sealed partial class UIGiftManager : Behaviour
{
    public static UIGiftManager? instance;

    public void SetGiftCoinAnimation(int coinCount) { }
}
