using Barricon.Game.Platform;

namespace Barricon.Game;

// What the player may buy or watch a video for around a run: continuing, the run's pickups once
// more, and one extra hit point for the next run.
public sealed class AfterRunServices
{
    readonly DataManager data;
    readonly PublicData p;
    readonly Wallet wallet;
    readonly IPreferenceStore prefs;

    public AfterRunServices(DataManager data, Wallet wallet, IPreferenceStore prefs)
    {
        this.data = data;
        p = data.publicData;
        this.wallet = wallet;
        this.prefs = prefs;
    }

    public void Load()
    {
        p.addHp = prefs.GetBool(PrefKeys.addHp);
        p.hasContinueChance = prefs.GetBool(PrefKeys.hasContinueChance);
        p.hasAddRewardsChance = prefs.GetBool(PrefKeys.hasAddRewardsChance);
        p.addHpCoinUseCount = prefs.GetInt(PrefKeys.addHpCoinUseCount);
        p.addHpAdUseCount = prefs.GetInt(PrefKeys.addHpAdUseCount);
        p.continueGameCoinUseCount = prefs.GetInt(PrefKeys.continueGameCoinUseCount);
        p.continueGameAdUseCount = prefs.GetInt(PrefKeys.continueGameAdUseCount);
    }

    // The coin payment does not count as spending (usedCoin stays).
    public void ContinueGameByCoin()
    {
        if (!p.hasContinueChance)
        {
            PopupManager.instance.ShowNoticeNoHaveContinueGameChance(true);
            return;
        }
        if (!Affords(data.continueGameCoin)) return;
        wallet.PayCoin(data.continueGameCoin);
        GameManager.instance.GameContinue();
    }

    // The reward-doubling advert pays the run's pickups once more.
    public void SetAdditionalRewards()
    {
        if (!p.hasAddRewardsChance)
        {
            PopupManager.instance.ShowNoticeNoHaveAdditionalRewardsChance(true);
            return;
        }
        p.hasAddRewardsChance = false;
        var run = data.currentPlayData;
        data.AddCoin(run.pickCoinCount);
        data.AddGoldKey(run.pickGoldKeyCount);
        UIGiftManager.instance?.SetGiftAnimation(run.pickCoinCount, run.pickGoldKeyCount);
    }

    // The front first gives an extra life still on its way from a watched video.
    public void SetAdditionalHpByCoin()
    {
        if (p.addHp)
        {
            PopupManager.instance.ShowNoticeHaveAdditionalHp(true);
            return;
        }
        if (!Affords(DataManager.addHpCoinPrice)) return;
        wallet.PayCoin(DataManager.addHpCoinPrice);
        SetAdditionalHp();
        p.addHpCoinUseCount++;
        prefs.SetInt(PrefKeys.addHpCoinUseCount, p.addHpCoinUseCount);
    }

    public void AddHpByAd()
    {
        SetAdditionalHp();
        p.addHpAdUseCount++;
        prefs.SetInt(PrefKeys.addHpAdUseCount, p.addHpAdUseCount);
    }

    // The next run starts with one more hit point; the preview is rebuilt to show it.
    public void SetAdditionalHp()
    {
        UIGiftManager.instance?.SetAddHpAnimation();
        p.addHp = true;
        prefs.SetBool(PrefKeys.addHp, true);
        var gm = GameManager.instance;
        gm.PlayGroundClear();
        gm.CharacterPreview();
    }

    // The hero uses the extra life up when a run starts.
    public void ResetAddionalHpData()
    {
        p.addHp = false;
        prefs.SetBool(PrefKeys.addHp, false);
    }

    // False, with the notice and the coins' bounce, when the coins do not reach the price.
    bool Affords(int price)
    {
        if (p.coin >= price) return true;
        PopupManager.instance.ShowNoticeNotEnoughtCoin(true);
        UIDataDisplay.instance?.CoinDataBounce();
        return false;
    }
}
