using Barricon.Engine;

namespace Barricon.Game;

// Fills over each level's boss delay and stays full while the boss is on its way or in play.
public sealed class BossSpawnGuage : Behaviour, IUpdate
{
    public SpriteRenderer? guageRnder;

    protected override void Awake() => guageRnder ??= GetComponent<SpriteRenderer>();

    public void Update()
    {
        var spawner = SpawnManager.instance;
        if (guageRnder != null) guageRnder.fill = spawner.GetBossSpawnTimeFillValue();
    }
}
