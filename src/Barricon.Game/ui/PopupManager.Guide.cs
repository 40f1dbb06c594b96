using Barricon.Engine;

namespace Barricon.Game;

// The guide line: the training hints and the round-clear reward message.
public sealed partial class PopupManager
{
    readonly Action welcomeTraning, traning, howBullet, howControll, bossDead2, exitTraning;

    // The line is drawn in the positive or negative colour unless its own tags say otherwise;
    // showing it again starts its showing from the beginning. It hides itself when done.
    public void ShowGuidePopup(string txt, bool isNoticePositive)
    {
        guidePopupGroup?.Hide();
        if (guidePopupTxt != null)
        {
            guidePopupTxt.color = isNoticePositive ? positiveColor : negativeColor;
            guidePopupTxt.text = txt;
        }
        guidePopupGroup?.Show();
    }

    public void HideGuidePopup() => guidePopupGroup?.Hide();

    // The welcome chain, one hint every 5 s.
    public void ShowGuidePopupWelcomeTraning() => Chained("pop0017", traning, 5f);
    public void ShowGuidePopupTraning() => Chained("pop0018", howBullet, 5f);
    public void ShowGuidePopupHowBullet() => Chained("pop0019", howControll, 5f);
    // Names what the player steers with: the keys, the pad, the mouse or the touch screen.
    public void ShowGuidePopupHowControll() => Chained(ControlHints.SteerKey(ControlHints.current), null, 0f);

    // Mistakes in training.
    public void ShowGuidePopupHitBullet() => Hint(Colored(Text("pop0021"), negativeColor));
    public void ShowGuidePopupHitLaser() => Hint(Colored(Text("pop0022"), negativeColor));
    public void ShowGuidePopupWallTouch() => Hint(Colored(Text("pop0028"), negativeColor));
    public void ShowGuidePopupEnemyTouch() => Hint(Colored(Text("pop0023"), negativeColor));

    // The training dummy boss, then a chain of 4 s steps after its defeat.
    public void ShowGuidePopupBossSpawn() => Hint(Colored(Text("pop0024"), negativeColor));
    public void ShowGuidePopupBossDead() => Chained("pop0025", bossDead2, 4f);
    public void ShowGuidePopupBossDead2() => Chained("pop0026", exitTraning, 4f);
    public void ShowGuidePopupExitTraning() => Chained(ControlHints.FinishTraningKey(ControlHints.current), null, 0f);

    void Hint(string txt)
    {
        if (gameState == GameState.Traning) ShowGuidePopup(txt, true);
    }

    // Outside training a step shows nothing and schedules nothing, which ends its chain.
    void Chained(string key, Action? next, float delay)
    {
        if (gameState != GameState.Traning) return;
        ShowGuidePopup(Text(key), true);
        CancelInvoke();
        if (next != null) Invoke(next, delay);
    }
}
