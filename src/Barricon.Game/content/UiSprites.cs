namespace Barricon.Game.Content;

// The names of the interface's pictures; the desktop paints a picture for each.
public static class UiSprites
{
    public const string coin = "ui/coin", key = "ui/key", lockIcon = "ui/lock";
    public const string pause = "ui/pause", play = "ui/play", back = "ui/back", next = "ui/next", close = "ui/close", menu = "ui/menu";
    public const string music = "ui/music", musicOff = "ui/music-off", sound = "ui/sound", soundOff = "ui/sound-off";
    public const string vibrate = "ui/vibrate", vibrateOff = "ui/vibrate-off", shake = "ui/shake", shakeOff = "ui/shake-off";
    public const string languageOn = "ui/choice-on", languageOff = "ui/choice-off";
    // Stock shapes.
    public const string box = "box", circle = "circle", ring = "ring", star = "star", square = "square";

    public static readonly string[] all =
    {
        coin, key, lockIcon, pause, play, back, next, close, menu, music, musicOff, sound, soundOff,
        vibrate, vibrateOff, shake, shakeOff, languageOn, languageOff,
    };
}
