using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// The free gift (once an hour), the ad gift (every ten minutes, for a video) and the play-time
// gift: each a gold key by chance, else coins. Times are wall-clock Unix seconds, so they run on
// while the game is closed; a clock set back leaves the full interval to wait, never more.
public sealed partial class DataManager
{
    const float adGiftDrawDelay = 0.4f;

    readonly WaitForSeconds waitAdGiftDraw = new(adGiftDrawDelay);

    public double GetFreeGiftOpenRemainingTime() =>
        Math.Clamp(freeGiftIntervalTime - (Now() - publicData.freeGiftOpenUtcTime), 0d, freeGiftIntervalTime);

    public bool HasFreeGiftOpenChance() => GetFreeGiftOpenRemainingTime() <= 0d;

    public double GetAdGiftOpenRemainingTime() =>
        Math.Clamp(adGiftIntervalTime - (Now() - publicData.adGiftOpenUtcTime), 0d, adGiftIntervalTime);

    public bool HasAdGiftOpenChance() => GetAdGiftOpenRemainingTime() <= 0d;

    public void SetFreeGiftOpenTimeNow()
    {
        publicData.freeGiftOpenUtcTime = Now();
        prefs.SetDouble(PrefKeys.freeGiftOpenUtcTime, publicData.freeGiftOpenUtcTime);
    }

    public void SetAdGiftOpenTimeNow()
    {
        publicData.adGiftOpenUtcTime = Now();
        prefs.SetDouble(PrefKeys.adGiftOpenUtcTime, publicData.adGiftOpenUtcTime);
    }

    // The button checks the timer before it calls this.
    public void OpenFreeGift()
    {
        DrawGift(defaultFreeGiftGoldKeyProb, freeGiftGoldKeyNum, freeGiftCoinNumMinMax);
        SetFreeGiftOpenTimeNow();
    }

    // The ad's reward starts the ten minutes at once; the gift itself comes a moment later.
    // Any delayed step still pending (a second reward, an extra life by ad) is dropped first.
    public void OpenAdGift()
    {
        SetAdGiftOpenTimeNow();
        After(waitAdGiftDraw, AdGiftDraw);
    }

    void AdGiftDraw() => DrawGift(defaultAdGiftGoldKeyProb, adGiftGoldKeyNum, adGiftCoinNumMinMax);

    public void OpenPlayTimeGift() => DrawGift(defaultPlayTimeGiftGoldKeyProb, playTimeGiftGoldKeyNum, playTimeGiftCoinNumMinMax);

    void DrawGift(float goldKeyProb, int goldKeys, Vector2 coinMinMax)
    {
        var gifts = UIGiftManager.instance;
        if (Utility.GetChance() < goldKeyProb)
        {
            AddGoldKey(goldKeys);
            gifts?.SetGiftGoldKeyAnimation(goldKeys);
            return;
        }
        int coins = Utility.GetRandomRangeInt((int)coinMinMax.X, (int)coinMinMax.Y);
        AddCoin(coins);
        gifts?.SetGiftCoinAnimation(coins);
    }
}
