/*
 * Polls one player each frame and rewrites a number label only when the points or maximum differ
 * from those last drawn. While no living player is held, Update asks for the team-one player and
 * hands it to SetPlayer, which draws at once; later frames compare and call Redraw. Awake
 * publishes the component through the current scene's registry.
 */
using Barricon.Engine;

namespace Barricon.Game;

// The first hero's skill points as a number: the points, the maximum, or both as "points / maximum".
public sealed class UISkillPointDisplay : Behaviour, IUpdate
{
    public enum DisplayType { Hp, HpPerMaxHp, MaxHp }

    public static UISkillPointDisplay? instance { get => SceneRegistry.Current.skillPointDisplay; set => SceneRegistry.Current.skillPointDisplay = value; }

    public UINumberLabel? skillPointText;
    public DisplayType displayType = DisplayType.HpPerMaxHp;
    public Player? player;
    /// <summary>
    /// Redraw stores these before it checks the label, so a missing label does not bring it back
    /// every frame.
    /// </summary>
    public int skillPoint = -1, maxSkillPoint = -1;

    protected override void Awake() => instance = this;

    public void Update()
    {
        if (player == null || player.gameObject.isDestroyed)
        {
            var first = GameManager.instance.GetPlayer(PlayerTeam.PlayerTeam1);
            if (first == null || first.gameObject.isDestroyed) return;
            SetPlayer(first);
            return;
        }
        if (player.GetSkillPoint() != skillPoint || player.GetMaxSkillPoint() != maxSkillPoint) Redraw();
    }

    public void SetPlayer(Player target)
    {
        player = target;
        Redraw();
    }

    void Redraw()
    {
        if (player == null) return;
        skillPoint = player.GetSkillPoint();
        maxSkillPoint = player.GetMaxSkillPoint();
        if (skillPointText == null) return;
        switch (displayType)
        {
            case DisplayType.Hp: skillPointText.SetInt(skillPoint); break;
            case DisplayType.MaxHp: skillPointText.SetInt(maxSkillPoint); break;
            default: skillPointText.SetRatio(skillPoint, maxSkillPoint); break;
        }
    }
}
