/*
 * Moves the hero once per frame. Update reads one steering vector, lets either knockback or
 * steering use the frame, then counts down the freeze and ghost timers. The setters only store a
 * state and its time, and the countdowns here end it. Two speeds work together: moveSpeed is the
 * lasting one, movementSpeed the one in force, zero while frozen.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// Steering, movement, knockback and the freeze and invulnerability timers, once per frame.
public sealed partial class Player : IUpdate
{
    const float PreviewTurnX = 2.8f;
    const float TurnThreshold = 0.3f;
    const float KnockbackStopDistance = 0.3f;

    public float movementSpeed;
    public Vector3 lookDirection;
    public bool isPreviewMode;
    public float previewMoveDirection;
    public bool isKnockbackMode;
    public float knockbackModeLimitTime;
    public Vector2 knockbackTargetPos;

    public void Update()
    {
        float dt = Time.deltaTime;
        // Read during knockback too, so lookDirection keeps following the input while the hero is
        // pushed.
        var input = ReadSteering();
        lookDirection = new Vector3(input, 0f);
        if (isKnockbackMode) Knockback(dt);
        else Steer(input, dt);
        RunFreeze(dt);
        RunGhost(dt);
    }

    Vector2 ReadSteering()
    {
        if (isPreviewMode)
        {
            float x = transform.position.X;
            // Between the two turning points the direction stays as it was; it is zero until
            // PreviewMoveStart sets it.
            if (x < -PreviewTurnX) previewMoveDirection = 1f;
            else if (x > PreviewTurnX) previewMoveDirection = -1f;
            return new Vector2(previewMoveDirection, 0f);
        }
        if (isGroggyMode || GameManager.gameState == GameState.GameOver) return Vector2.Zero;
        // The second side of a match steers with its own axes (arrow keys or the second pad).
        if (playerTeam != PlayerTeam.PlayerTeam1) return new Vector2(Input.horizontal2, Input.vertical2);
        var stick = LeftStick();
        float h = Input.horizontal, v = Input.vertical;
        // Each axis falls back to the stick on its own: h 1, v 0 and stick (0.5, 0.4) give (1,
        // 0.4).
        var steering = new Vector2(h != 0f ? h : stick.X, v != 0f ? v : stick.Y);
        var recorder = RunRecorder.instance;
        return recorder != null ? recorder.Steer(steering) : steering;
    }

    // The active device's stick: the on-screen stick while it is dragged, else the pad's.
    Vector2 LeftStick()
    {
        var touch = TouchStick.instance;
        return touch != null && touch.isDragging ? touch.value : Input.leftStick;
    }

    // Not normalised: a keyboard diagonal is faster than a straight line, as on the phone.
    void Steer(Vector2 input, float dt)
    {
        // Up gives 0 degrees, left 90 and right -90. Input at or below the threshold still moves
        // the hero but keeps its facing.
        if (input.Length() > TurnThreshold)
            transform.rotation = MathF.Atan2(-input.Y, -input.X) * (180f / MathF.PI) + 90f;
        // While frozen movementSpeed is 0, so the hero can turn but not move.
        float step = movementSpeed * TimeManager.instance.playerLifeTime * dt;
        transform.position += new Vector3(input.X * step, input.Y * step, 0f);
    }

    void Knockback(float dt)
    {
        knockbackModeLimitTime -= dt;
        // The step below still runs in the frame the time ends, so even a 0.01 second push moves
        // the hero once if it is far enough from the target.
        if (knockbackModeLimitTime <= 0f) isKnockbackMode = false;
        var p = transform.position;
        var t = knockbackTargetPos;
        if (p.X > t.X + KnockbackStopDistance || p.X < t.X - KnockbackStopDistance ||
            p.Y > t.Y + KnockbackStopDistance || p.Y < t.Y - KnockbackStopDistance)
        {
            // Each step covers a share of the distance left: from 4 to 0 it is 0.5 with hit
            // points, 0.2 without.
            float divisor = hp > 0 ? 8f : 20f;
            transform.position = p + new Vector3((t.X - p.X) / divisor, (t.Y - p.Y) / divisor, 0f);
        }
    }

    void RunFreeze(float dt)
    {
        if (!isFreezeMode) return;
        freezeModeLimitTime -= dt;
        if (freezeModeLimitTime > 0f) return;
        isFreezeMode = false;
        // Takes moveSpeed as it is now, including a change SetMoveSpeed stored during the freeze.
        movementSpeed = moveSpeed;
    }

    void RunGhost(float dt)
    {
        if (!isGhostMode) return;
        ghostModeLimitTime -= dt;
        if (ghostModeLimitTime <= 0f) GhostOff();
        else if (Time.time > ghostModeFlashTimer)
        {
            if (mySpriteRenderer != null) mySpriteRenderer.enabled = !mySpriteRenderer.enabled;
            ghostModeFlashTimer = Time.time + FlashLimit.Interval(ghostModeFlashIntervalSec);
        }
    }

    public void SetMoveSpeed(float speed)
    {
        moveSpeed = speed;
        if (!isFreezeMode) movementSpeed = speed;
    }

    public void SetFreeze(float time)
    {
        movementSpeed = 0f;
        // Kept between 0.01 and 3 seconds, so a request for 5 freezes for 3; a new freeze replaces
        // the time left.
        freezeModeLimitTime = Math.Clamp(time, 0.01f, 3f);
        isFreezeMode = true;
    }

    public void SetKnockbackMode(float time, Vector2 targetPos)
    {
        knockbackModeLimitTime = time;
        knockbackTargetPos = targetPos;
        isKnockbackMode = true;
    }

    public void SetUnknockbackMode() => isKnockbackMode = false;

    public void SetPreview() => isPreviewMode = true;

    public void SetPlayMode()
    {
        // Drops the preview's pending start and its repeating UseSkill, which would otherwise go
        // on firing in play.
        CancelInvoke();
        isPreviewMode = false;
    }
}
