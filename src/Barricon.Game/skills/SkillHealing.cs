namespace Barricon.Game;

// Gives its hero hit points back at once, then waits again.
public sealed class SkillHealing : SkillObject
{
    public int healingNum = 1;

    public override void SetInit()
    {
        player?.Healing(healingNum);
        CancelInvoke();
        if (player != null) gameObject.SetActive(false);
        else scene.Destroy(gameObject);
    }
}
