/*
 * Scores a match pickup for the side that touches it. SetInit picks the value and its picture,
 * OnEnable schedules the return after liveTime, and OnTriggerEnter finds the side from the hero or
 * shield before adding the score.
 */
using Barricon.Engine;

namespace Barricon.Game;

// The score pickup of the two-player match: it scores for the side whose hero or shield takes it.
public sealed class Point : Behaviour
{
    public int pointNum = 1;
    public float liveTime = 7f;
    // The pictures for the values 1, 5 and 10.
    public readonly List<GameObject> numObjects = new();
    public Rgba defaultColor = new(1f, 235f / 255f, 4f / 255f, 1f);
    public Rgba doubleColor = new(1f, 0f, 0f, 1f);

    const int CombatTextFontSize = 32;
    /// <summary>
    /// Made once in Awake and reused by each OnEnable, which needs it set.
    /// </summary>
    Action destroySelf = null!;

    protected override void Awake() => destroySelf = DestroySelf;

    /// <summary>
    /// Rounds the request down to a value that has a picture: 7 becomes 5, 12 becomes 10, and
    /// anything below 5, even 0, becomes 1.
    /// </summary>
    public void SetInit(int pointNum)
    {
        int shown = pointNum > 9 ? 2 : pointNum > 4 ? 1 : 0;
        this.pointNum = shown == 2 ? 10 : shown == 1 ? 5 : 1;
        for (int i = 0; i < numObjects.Count; i++) numObjects[i].SetActive(i == shown);
    }

    protected override void OnEnable() => Invoke(destroySelf, liveTime);

    protected override void OnTriggerEnter(Collider other)
    {
        PlayerTeam side;
        if (other.CompareTag("Player"))
        {
            var hero = other.GetComponent<Player>();
            // Without the component there is no side to credit, so the pickup stays on the field
            // unscored.
            if (hero == null) return;
            side = hero.GetPlayerTeam();
        }
        else if (other.CompareTag("Shield"))
        {
            var shield = other.GetComponent<Shield>();
            if (shield == null) return;
            side = shield.GetPlayerTeam();
        }
        else return;
        DataManager.instance.AddDataPvpScore(pointNum, side);
        SoundManager.instance.PlayPickSkillPoint();
        CombatTextManager.instance?.Show(CombatNumbers.Plus(pointNum), transform.position,
            pointNum < 2 ? defaultColor : doubleColor, CombatTextFontSize, true, System.Numerics.Vector3.Zero, 1f);
        DestroySelf();
    }

    public void DestroySelf() => Pooled.Return(gameObject);
}
