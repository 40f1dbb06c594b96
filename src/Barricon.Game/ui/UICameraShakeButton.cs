/*
 * A press only flips the saved setting; the picture changes when Follow next reads it, so both
 * steps go through the saved data.
 */
using Barricon.Engine;

namespace Barricon.Game;

// The camera-shake switch of the options: follows the saved setting within a frame.
public sealed class UICameraShakeButton : Behaviour, IUpdate
{
    public UIImage? myImg;
    public string onSprite = "", offSprite = "";
    public bool isUse = true;

    protected override void Awake() => GetComponent<UIButton>()?.onClick.Add(Press);

    static void Press() => DataManager.instance.ToggleUseCameraShake();

    protected override void OnEnable() => Follow(true);

    public void Update() => Follow(false);

    /// <summary>
    /// Showing passes true to set the picture even when the setting equals isUse, which starts
    /// true; each frame passes false and redraws only on a difference.
    /// </summary>
    void Follow(bool always)
    {
        var data = DataManager.instance;
        if (!GameManager.isManagerReady) return;
        bool use = data.GetUseCameraShake();
        if (!always && use == isUse) return;
        isUse = use;
        if (myImg != null) myImg.sprite = use ? onSprite : offSprite;
    }
}
