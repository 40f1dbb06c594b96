using Barricon.Game.Platform;

namespace Barricon.Game;

// The coins and gold keys held and what has been spent of them. The front keeps training out:
// nothing picked up or granted then counts.
public sealed class Wallet
{
    readonly PublicData p;
    readonly IPreferenceStore prefs;

    public Wallet(PublicData p, IPreferenceStore prefs)
    {
        this.p = p;
        this.prefs = prefs;
    }

    public void Load()
    {
        p.coin = prefs.GetInt(PrefKeys.coin);
        p.goldKey = prefs.GetInt(PrefKeys.goldKey);
        p.usedCoin = prefs.GetInt(PrefKeys.usedCoin);
        p.usedGoldKey = prefs.GetInt(PrefKeys.usedGoldKey);
    }

    public void AddCoin(int count)
    {
        p.coin = Clamped((long)p.coin + Math.Max(count, 0));
        prefs.SetInt(PrefKeys.coin, p.coin);
        CoinBounce();
    }

    public void AddGoldKey(int count)
    {
        p.goldKey = Clamped((long)p.goldKey + count);
        prefs.SetInt(PrefKeys.goldKey, p.goldKey);
        UIDataDisplay.instance?.GoldKeyDataBounce();
    }

    // Callers check the balance first.
    public void RemoveCoin(int count)
    {
        int c = Math.Max(count, 0);
        p.coin = Clamped((long)p.coin - c);
        p.usedCoin = Clamped((long)p.usedCoin + c);
        prefs.SetInt(PrefKeys.coin, p.coin);
        prefs.SetInt(PrefKeys.usedCoin, p.usedCoin);
        CoinBounce();
    }

    public void RemoveGoldKey(int count)
    {
        p.goldKey = Clamped((long)p.goldKey - count);
        p.usedGoldKey = Clamped((long)p.usedGoldKey + count);
        prefs.SetInt(PrefKeys.goldKey, p.goldKey);
        prefs.SetInt(PrefKeys.usedGoldKey, p.usedGoldKey);
        UIDataDisplay.instance?.GoldKeyDataBounce();
    }

    public void SetCoin(int count)
    {
        p.coin = Math.Max(count, 0);
        prefs.SetInt(PrefKeys.coin, p.coin);
        CoinBounce();
    }

    public void SetGoldKey(int count)
    {
        p.goldKey = count;
        prefs.SetInt(PrefKeys.goldKey, p.goldKey);
        UIDataDisplay.instance?.GoldKeyDataBounce();
    }

    // The after-run services are paid without counting as spending (usedCoin stays). The
    // caller checks the balance first.
    public void PayCoin(int price)
    {
        p.coin -= price;
        prefs.SetInt(PrefKeys.coin, p.coin);
    }

    // A balance or a spent total near the largest count stops there instead of wrapping round to a
    // debt (and the other way for a key count taken below the smallest).
    static int Clamped(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    // The coin counter bounces in the main mode only.
    static void CoinBounce()
    {
        if (GameManager.instance.gameMode == GameMode.Original) UIDataDisplay.instance?.CoinDataBounce();
    }
}
