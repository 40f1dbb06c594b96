/*
 * Holds one movement factor for the player side and one for the enemy side, with 1 as the resting
 * value. A setter stores its factor at once and, for a positive timer, starts a coroutine that
 * puts it back to 1. The instance can be read from Awake on; isReady turns true at the end of
 * Start, once the listeners are registered.
 */
using Barricon.Engine;

namespace Barricon.Game;

// The two side factors that moving objects scale their movement by; the time changer slows a side for a while.
public sealed class TimeManager : Behaviour
{
    public static TimeManager instance { get => SceneRegistry.Current.timeManager ?? throw SceneRegistry.Missing(nameof(TimeManager)); set => SceneRegistry.Current.timeManager = value; }
    public static bool isReady { get => SceneRegistry.Current.timeReady; set => SceneRegistry.Current.timeReady = value; }

    public float playerLifeTime = 1f;
    public float enemyLifeTime = 1f;
    /// <summary>
    /// The length last passed to the setter; it is not counted down.
    /// </summary>
    public float playerChangedLifeTimeAvailableTime;
    public float enemyChangedLifeTimeAvailableTime;

    /// <summary>
    /// One wait object serves both sides: the setters stop any coroutine in progress before
    /// starting another, and ResetAfter writes the new length before yielding it.
    /// </summary>
    readonly WaitForSeconds resetWait = new(0f);

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        GameEventManager.GameReady.Add(GameReady);
        GameEventManager.GameStart.Add(GameStart);
        GameEventManager.SetLevel.Add(SetLevel);
        GameEventManager.GameOver.Add(GameOver);
        isReady = true;
    }

    // These reactions are deliberately empty: the factors outlive runs and reset only by their timers.
    void GameReady() { }
    void GameStart() { }
    void SetLevel() { }
    void GameOver() { }

    public void SetPlayerLifeTime(float lifeTime, float timer)
    {
        playerLifeTime = lifeTime;
        playerChangedLifeTimeAvailableTime = timer;
        StopAllCoroutines();
        // With a timer of 0 or less no reset is scheduled, so the factor stays until a later call
        // changes it.
        if (timer > 0f) StartCoroutine(ResetAfter(timer, true));
    }

    public void SetEnemyLifeTime(float lifeTime, float timer)
    {
        enemyLifeTime = lifeTime;
        enemyChangedLifeTimeAvailableTime = timer;
        StopAllCoroutines();
        if (timer > 0f) StartCoroutine(ResetAfter(timer, false));
    }

    IEnumerator<object?> ResetAfter(float timer, bool playerSide)
    {
        resetWait.seconds = timer;
        yield return resetWait;
        if (playerSide) playerLifeTime = 1f;
        else enemyLifeTime = 1f;
    }

    public void SetDefaultPlayerLifeTime() => playerLifeTime = 1f;
    public void SetDefaultEnemyLifeTime() => enemyLifeTime = 1f;
    public float GetPlayerLifeTime() => playerLifeTime;
    public float GetEnemyLifeTime() => enemyLifeTime;
    public void SetDeltaTime(float deltaTime) { }
}
