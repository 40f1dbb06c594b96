using Barricon.Engine;
using Barricon.Game.Platform;

namespace Barricon.Game;

// The coupon entry: two codes, each paying once per installation. The codes are settings and
// secrets; nothing here writes them anywhere or shows them.
public sealed class CouponManager : Behaviour
{
    public const string code0Key = "code0", code1Key = "code1";
    const int shortestCode = 5;
    const int firstGiftCoins = 1000, secondGiftCoins = 1000, secondGiftKeys = 1;
    const string invalidTextKey = "coupon0002", usedTextKey = "coupon0003", acceptedTextKey = "coupon0004";

    public static CouponManager instance { get => SceneRegistry.Current.couponManager ?? throw SceneRegistry.Missing(nameof(CouponManager)); set => SceneRegistry.Current.couponManager = value; }

    // The text input of the coupon entry, set in the scene; confirming it from the keyboard submits.
    public UIInputField? inputField;

    IPreferenceStore prefs = null!;

    protected override void Awake()
    {
        instance = this;
        prefs = GameContext.current.prefs;
    }

    protected override void Start()
    {
        if (!prefs.HasKey(code0Key)) prefs.SetBool(code0Key, false);
        if (!prefs.HasKey(code1Key)) prefs.SetBool(code1Key, false);
        inputField?.onSubmit.Add(SubmitInput);
    }

    // The confirm button: an empty field does nothing.
    public void SubmitInput()
    {
        string text = inputField?.text ?? "";
        if (text.Length > 0) SubmitInput(text);
    }

    // Spaces and letter case do not matter. Only a too short entry empties the field.
    public void SubmitInput(string str)
    {
        if (str.Length < shortestCode)
        {
            if (inputField != null) inputField.text = "";
            Notice(invalidTextKey, false);
            return;
        }
        string entry = Normalise(str);
        var codes = GameContext.current.settings.coupons;
        // Both are compared every time, so the time taken does not tell which one it was.
        bool first = SecretText.Matches(entry, Normalise(codes.firstCode));
        bool second = SecretText.Matches(entry, Normalise(codes.secondCode));
        if (first) Redeem(code0Key, firstGiftCoins, 0);
        else if (second) Redeem(code1Key, secondGiftCoins, secondGiftKeys);
        else Notice(invalidTextKey, false);
    }

    void Redeem(string usedKey, int coins, int keys)
    {
        if (prefs.GetBool(usedKey))
        {
            Notice(usedTextKey, false);
            return;
        }
        prefs.SetBool(usedKey, true);
        var dm = DataManager.instance;
        dm.AddCoin(coins);
        if (keys > 0) dm.AddGoldKey(keys);
        UIGiftManager.instance?.SetGiftAnimation(coins, keys);
        Notice(acceptedTextKey, true);
    }

    static string Normalise(string text) => text.Replace(" ", "").ToLowerInvariant();

    static void Notice(string textKey, bool isPositive) =>
        PopupManager.instance.ShowNoticeCustomText(LanguageManager.instance.GetLanguage(textKey) ?? "", isPositive, true);
}
