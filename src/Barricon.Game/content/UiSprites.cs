namespace Barricon.Game.Content;

// The names of the interface's pictures. The icons in their own colours (coin, key, lock, the
// cleared mark, the countdown's ring and digits, the option switches with their "off" twins)
// come from the art library and are drawn with a white tint; the desktop paints the rest, white
// for the screens to tint.
public static class UiSprites
{
    public const string coin = "icon/coin", key = "icon/key", lockIcon = "icon/lock", clear = "icon/clear";
    public const string music = "icon/music", musicOff = "icon/music/off", sound = "icon/sound", soundOff = "icon/mute";
    public const string vibrate = "icon/vibration", vibrateOff = "icon/vibration/off", shake = "icon/camera", shakeOff = "icon/camera/off";
    public const string continueRing = "continue/ring", digitPrefix = "digit/";
    // The two gift boxes, shut, and the parts they open into; the reveal's light and its NEW mark.
    public const string normalBox = "giftbox/normal", specialBox = "giftbox/special";
    public const string giftRays = "giftbox/rays", giftSparkle = "giftbox/sparkle", newMark = "giftbox/new";
    // The first-run guide's picture of the shield sending a bullet back; the hands that steer are ControlHints'.
    public const string guideBounce = "guide/bounce";

    public const string pause = "ui/pause", play = "ui/play", back = "ui/back", next = "ui/next", close = "ui/close", menu = "ui/menu";
    public const string languageOn = "ui/choice-on", languageOff = "ui/choice-off";
    // Stock shapes.
    public const string box = "box", circle = "circle", ring = "ring", square = "square";
}
