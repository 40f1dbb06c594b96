/*
 * Toggles the saved vibration setting on a press and shows it as one of two sprites. Press changes
 * only the data; Follow, run every frame, sees that it differs from isUse and swaps the picture.
 */
using Barricon.Engine;

namespace Barricon.Game;

// The vibration switch of the options: follows the saved setting within a frame.
public sealed class UIVibrationButton : Behaviour, IUpdate
{
    public UIImage? myImg;
    public string onSprite = "", offSprite = "";
    public bool isUse = true;

    protected override void Awake() => GetComponent<UIButton>()?.onClick.Add(Press);

    static void Press() => DataManager.instance.ToggleUseVibrate();

    /// <summary>
    /// Forced, because isUse starts true before any sprite has been set.
    /// </summary>
    protected override void OnEnable() => Follow(true);

    public void Update() => Follow(false);

    void Follow(bool always)
    {
        var data = DataManager.instance;
        if (!GameManager.isManagerReady) return;
        bool use = data.GetUseVibrate();
        if (!always && use == isUse) return;
        isUse = use;
        if (myImg != null) myImg.sprite = use ? onSprite : offSprite;
    }
}
