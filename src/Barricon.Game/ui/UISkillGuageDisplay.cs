using Barricon.Engine;

namespace Barricon.Game;

// The first hero's skill charge as a bar, filled in proportion from a run's start to its end.
public sealed class UISkillGuageDisplay : Behaviour, IUpdate
{
    public UIImage? skillPointImage;
    public Player? player;
    public bool isDisplay;

    // Subscribed as soon as it exists: the bar is hidden when a run starts and shown by it.
    protected override void Awake()
    {
        GameEventManager.GameStart.Add(GameStart);
        GameEventManager.GameOver.Add(GameOver);
    }

    void GameStart()
    {
        player = GameManager.instance?.GetPlayer(PlayerTeam.PlayerTeam1);
        isDisplay = true;
    }

    void GameOver() => isDisplay = false;

    public void Update()
    {
        if (!isDisplay || player == null || player.gameObject.isDestroyed || skillPointImage == null) return;
        int max = player.GetMaxSkillPoint();
        skillPointImage.fillAmount = max == 0 ? 0f : (float)player.GetSkillPoint() / max;
    }
}
