using System.Numerics;

namespace Barricon.Game;

// The passive skills, from the Hell round on: the dash to where the hero stood, the cloak that
// fades the boss out, and the gold reflection that turns the hero's bullets back. Each runs as a
// routine of steps, one step per frame; stopping it drops the step, and a pause holds it.
public sealed partial class Boss
{
    enum PassiveStep { None, DashWait, DashRun, CloakIn, CloakHold, CloakOut, ReflectIn, ReflectHold, ReflectOut }

    PassiveStep passiveStep;
    double passiveStepUntil;
    Vector2 dashMark;
    bool hasDashMark;

    const float DashWaitSec = 1.5f;
    const float DashArriveDistance = 0.3f;
    const float DashShare = 0.2f;
    const float FadePerFrame = 0.01f;
    const float GoldPerFrame = 0.02f;
    const double WaitEpsilon = 1e-6;

    // From about halfway through the build-up to about halfway through the fade.
    public bool isReflecting => passiveSkill == BossPassiveSkill.Reflect && reflectFX.Gold > 1f;

    public void InitPassiveSkill()
    {
        switch (passiveSkill)
        {
            case BossPassiveSkill.Dash: dashAimObj?.SetActive(false); break;
            case BossPassiveSkill.Reflect: reflectFX.Gold = GoldTintFx.Off; break;
            case BossPassiveSkill.Cloaking: cloakingFX.Fade = 0f; break;
        }
        UnusePassiveSkill();
    }

    public void UsePassiveSkill()
    {
        StopPassiveRoutine();
        if (!gameObject.activeInHierarchy || passiveSkill == BossPassiveSkill.None) return;
        switch (passiveSkill)
        {
            case BossPassiveSkill.Dash:
                MarkDash();
                Wait(PassiveStep.DashWait, DashWaitSec);
                break;
            case BossPassiveSkill.Cloaking:
                if (guageRnder != null) guageRnder.enabled = false;
                shadowObj?.SetActive(false);
                shadowOutlineObj?.SetActive(false);
                Begin(PassiveStep.CloakIn);
                break;
            case BossPassiveSkill.Reflect:
                Begin(PassiveStep.ReflectIn);
                break;
        }
        SoundManager.instance.PlayBossVoice();
    }

    public void UnusePassiveSkill()
    {
        StopPassiveRoutine();
        if (gameObject.activeInHierarchy) StartUndo();
    }

    void StartUndo()
    {
        // A dash has nothing to undo: it has no case.
        switch (passiveSkill)
        {
            case BossPassiveSkill.Cloaking:
                // The outline keeps whatever state the cloak left it in.
                shadowObj?.SetActive(false);
                Begin(PassiveStep.CloakOut);
                break;
            case BossPassiveSkill.Reflect:
                Begin(PassiveStep.ReflectOut);
                break;
        }
    }

    void StopPassiveRoutine() => passiveStep = PassiveStep.None;

    // The mark stays where the hero stood when the dash began.
    void MarkDash()
    {
        var hero = Target();
        hasDashMark = hero != null;
        if (hero == null) return;
        var at = hero.transform.position;
        dashMark = new Vector2(at.X, at.Y);
        if (dashAimObj == null) return;
        dashAimObj.transform.SetParent(null);
        dashAimObj.transform.position = new Vector3(dashMark, 0f);
        dashAimObj.SetActive(true);
    }

    void Begin(PassiveStep step)
    {
        passiveStep = step;
        Step();
    }

    void Wait(PassiveStep step, float seconds)
    {
        passiveStep = step;
        passiveStepUntil = Time.timeExact + seconds;
    }

    bool Waiting => Time.timeExact + WaitEpsilon < passiveStepUntil;

    void RunPassiveStep()
    {
        if (passiveStep != PassiveStep.None && Time.deltaTime > 0f) Step();
    }

    void Step()
    {
        switch (passiveStep)
        {
            case PassiveStep.DashWait:
                if (Waiting) return;
                if (!hasDashMark)
                {
                    // No hero, no mark: the dash ends where the boss stands.
                    var p = transform.position;
                    dashMark = new Vector2(p.X, p.Y);
                }
                else if (dashAimObj != null)
                {
                    var m = dashAimObj.transform.position;
                    dashMark = new Vector2(m.X, m.Y);
                }
                passiveStep = PassiveStep.DashRun;
                goto case PassiveStep.DashRun;
            case PassiveStep.DashRun:
                DashFrame();
                return;
            case PassiveStep.CloakIn:
                if (cloakingFX.Fade < 1f)
                {
                    cloakingFX.Fade = MathF.Min(1f, cloakingFX.Fade + FadePerFrame);
                    return;
                }
                // In the Hell round the outline still shows; from Inferno on the boss is gone entirely.
                shadowOutlineObj?.SetActive(level < FirstLevelOf(GameDifficulty.Inferno));
                shadowObj?.SetActive(false);
                Wait(PassiveStep.CloakHold, passiveSkillRetentionTime);
                return;
            case PassiveStep.CloakOut:
                if (cloakingFX.Fade > 0f)
                {
                    cloakingFX.Fade = MathF.Max(0f, cloakingFX.Fade - FadePerFrame);
                    return;
                }
                if (guageRnder != null) guageRnder.enabled = true;
                passiveStep = PassiveStep.None;
                return;
            case PassiveStep.ReflectIn:
                if (reflectFX.Gold < GoldTintFx.Full)
                {
                    reflectFX.Gold = MathF.Min(GoldTintFx.Full, reflectFX.Gold + GoldPerFrame);
                    return;
                }
                Wait(PassiveStep.ReflectHold, passiveSkillRetentionTime);
                return;
            case PassiveStep.ReflectOut:
                if (reflectFX.Gold > GoldTintFx.Off)
                {
                    reflectFX.Gold = MathF.Max(GoldTintFx.Off, reflectFX.Gold - GoldPerFrame);
                    return;
                }
                passiveStep = PassiveStep.None;
                return;
            case PassiveStep.CloakHold:
            case PassiveStep.ReflectHold:
                if (Waiting) return;
                passiveStep = PassiveStep.None;
                StartUndo();
                return;
        }
    }

    // A fifth of the way to the mark each frame, until it is close on both axes.
    void DashFrame()
    {
        var p = transform.position;
        float dx = dashMark.X - p.X, dy = dashMark.Y - p.Y;
        if (MathF.Abs(dx) < DashArriveDistance && MathF.Abs(dy) < DashArriveDistance)
        {
            ClearDashAim();
            passiveStep = PassiveStep.None;
            return;
        }
        float k = DashShare * EnemyLifeTime;
        transform.position = new Vector3(p.X + dx * k, p.Y + dy * k, p.Z);
    }
}
