/*
 * Turns lost hit points into a short invulnerability, a groggy fall or death. Damage decides
 * which, after sending match hits to the score instead. Groggy is left through Revive, called by a
 * timer in training and otherwise by the GameContinue event. The ghost time set here is counted
 * down in the per-frame Update, which ends it through GhostOff.
 */
using Barricon.Engine;

namespace Barricon.Game;

// Hit points: damage, invulnerability after a hit, the groggy fall, revival and death.
public sealed partial class Player
{
    static readonly Rgba PvpDamageColor = new(1f, 0f, 1f, 1f);

    // Nothing hurts while the game is paused: a shot that reaches the hero in the frame the pause
    // began would otherwise ask to continue or end the run under the pause, with the clock stopped.
    public void Damage(int damage)
    {
        if (isPreviewMode || GameManager.gameState == GameState.Pause) return;
        if (gameMode == GameMode.PVP)
        {
            PvpDamage(damage);
            return;
        }
        if (isGhostMode) return;
        hp -= damage;
        GameManager.instance.ColorExplosionFxPlay();
        if (hp <= 0)
        {
            // With hp 1, Damage(1) gives 0: training always falls groggy, a run only while a
            // continue is on offer, else the hero dies.
            if (isTraning || DataManager.instance.GetContinueChance()) Groggy();
            else Dead();
        }
        else
        {
            SoundManager.instance.PlayPlayerDemaged();
            // For two seconds contacts with shots and foes are ignored, so one overlap cannot
            // drain several points.
            if (!isGroggyMode) GhostOn(2f);
        }
        StageBackground.instance?.StartFlash(0.5f);
        GameManager.instance.CameraShake(1f);
    }

    // In a match a hit moves the score; hit points never fall.
    void PvpDamage(int damage)
    {
        SoundManager.instance.PlayPlayerDemaged();
        var other = playerTeam == PlayerTeam.PlayerTeam1 ? PlayerTeam.PlayerTeam2 : PlayerTeam.PlayerTeam1;
        // This side loses the damage but the other gains one point whatever its size: Damage(2)
        // sends -2 and +1.
        DataManager.instance.AddDataPvpScore(-damage, playerTeam);
        DataManager.instance.AddDataPvpScore(1, other);
        CombatTextManager.instance?.Show(damage == 1 ? "-1" : "-" + damage, transform.position, PvpDamageColor, 32, true,
            System.Numerics.Vector3.Zero, 1f);
    }

    public void Healing(int addHp)
    {
        if (gameMode == GameMode.PVP) return;
        // Capped at both ends: hp 1 of 2 healed by 3 becomes 2. Healing alone does not end the
        // groggy state.
        hp = Math.Clamp(hp + addHp, 0, maxHp);
        GameManager.instance.HealExplosionFxPlay();
    }

    public void Groggy()
    {
        if (isPreviewMode) return;
        // Blinking may have left the picture hidden; this shows it again before the groggy look
        // goes on.
        GhostOff();
        isGroggyMode = true;
        StopSkill();
        ShowPicture(groggySprite, spriteGroggyColor);
        SoundManager.instance.PlayPlayerGroggy();
        ShieldOff();
        // Must come before the Invoke calls below, or it would drop the revival or continue timer
        // they schedule.
        CancelInvoke();
        if (isTraning) Invoke(Revive, 3f);
        else
        {
            Invoke(ShowContinueTimer, 2f);
            GameManager.instance.GameContinueAsk();
        }
        Vibrate();
    }

    public void ShowContinueTimer()
    {
        if (continueTimerTemplate == null) return;
        continueTimer = scene.Instantiate(continueTimerTemplate, transform.position,
            continueTimerTemplate.Template.transform.localRotation, transform.parent);
    }

    /// <summary>
    /// Restores what Groggy took away: picture, hit points, shield and control, plus five seconds
    /// without harm.
    /// </summary>
    public void Revive()
    {
        DestroyContinueTimer();
        ShowPicture(defaultSprite, spriteDefaultColor);
        hp = maxHp;
        GameManager.instance.HealExplosionFxPlay();
        ShieldOn();
        GhostOn(5f);
        isGroggyMode = false;
    }

    public void Dead()
    {
        if (isPreviewMode) return;
        DestroyContinueTimer();
        GhostOff();
        StopSkill();
        SoundManager.instance.PlayPlayerDead();
        // Placed under the hero's parent, not the hero, so it stays visible when the hero is
        // deactivated below.
        if (deadTemplate != null)
            deadSymbol = scene.Instantiate(deadTemplate, transform.position, deadTemplate.Template.transform.localRotation, transform.parent);
        GameManager.instance.DeathFxPlay();
        Vibrate();
        gameObject.SetActive(false);
        GameManager.instance.GameOver();
    }

    void DestroyContinueTimer()
    {
        if (continueTimer != null) scene.Destroy(continueTimer);
        // Cleared so that a later Revive or Dead does not destroy the same timer again.
        continueTimer = null;
    }

    static void Vibrate()
    {
        if (DataManager.instance.GetUseVibrate()) GameContext.current.device.Vibrate();
    }

    public void SetGhost(float time, bool isMust)
    {
        // Without isMust a groggy hero is left as it is.
        if (isMust || !isGroggyMode) GhostOn(time);
    }

    public void SetUnghost() => GhostOff();

    void GhostOn(float time)
    {
        isGhostMode = true;
        // Replaces the time left rather than adding to it: 2 given with 4 left leaves 2.
        ghostModeLimitTime = time;
        ghostModeFlashTimer = Time.time + ghostModeFlashIntervalSec;
    }

    void GhostOff()
    {
        isGhostMode = false;
        if (mySpriteRenderer != null) mySpriteRenderer.enabled = true;
    }

    public void SetSafeMode() => isSafeMode = true;
    public void SetUnsafeMode() => isSafeMode = false;

    public void ShieldOn() => shieldObj?.gameObject.SetActive(true);
    public void ShieldOff() => shieldObj?.gameObject.SetActive(false);

    public void SetSpriteEnable(bool enable)
    {
        if (mySpriteRenderer != null) mySpriteRenderer.enabled = enable;
        isSpriteEnabled = enable;
    }
}
