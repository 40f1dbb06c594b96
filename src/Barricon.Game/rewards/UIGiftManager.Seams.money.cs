using Barricon.Engine;

namespace Barricon.Game;

// seam: real body comes with the gift overlay's owner
public sealed partial class UIGiftManager : Behaviour
{
    public static UIGiftManager? instance;

    public void SetGiftCoinAnimation(int coinCount) { }
    public void SetGiftGoldKeyAnimation(int keyCount) { }
}
