using Barricon.Engine;

namespace Barricon.Game;

// In a match a ring in each side's colour lies under its hero, so the two players tell their
// heroes apart however they move.
public sealed class PvpSideMarkers : Behaviour, ILateUpdate
{
    public SpriteRenderer? team1Ring, team2Ring;

    public void LateUpdate()
    {
        var gm = GameManager.instance;
        Follow(team1Ring, gm.player);
        Follow(team2Ring, gm.player2);
    }

    static void Follow(SpriteRenderer? ring, Player? hero)
    {
        if (ring == null) return;
        bool shown = hero != null && !hero.gameObject.isDestroyed && hero.gameObject.activeInHierarchy && !hero.isPreviewMode;
        ring.enabled = shown;
        if (shown) ring.transform.position = hero!.transform.position;
    }
}
