using Barricon.Engine;

namespace Barricon.Game;

// The music switch of the options: follows the sound manager's flag within a frame, whoever changed it.
public sealed class UIBgmMuteButton : Behaviour, IUpdate
{
    public UIImage? myImg;
    public string onSprite = "", offSprite = "";
    public bool isMute;

    protected override void Awake() => GetComponent<UIButton>()?.onClick.Add(Press);

    static void Press() => SoundManager.instance.ToggleBgmOnOff();

    protected override void OnEnable()
    {
        if (GameManager.isManagerReady) Show(SoundManager.instance.isBgmMute);
    }

    public void Update()
    {
        var sound = SoundManager.instance;
        if (sound.isBgmMute != isMute) Show(sound.isBgmMute);
    }

    void Show(bool mute)
    {
        isMute = mute;
        if (myImg != null) myImg.sprite = mute ? offSprite : onSprite;
    }
}
