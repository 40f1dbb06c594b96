using Barricon.Engine;

namespace Barricon.Game;

// One hit-point mark trailing the hero: lit while the hero still holds that point.
public sealed class PlayerHp : Behaviour, IUpdate
{
    public Player? player;
    public int hpNum = 1;
    // Index 0: a lost point, index 1: a point still held.
    public string[] spritesOnOff = { "ring", "circle" };
    public SpriteRenderer? mySpriteRenderer;
    public int playerHp = int.MinValue;

    public void Update()
    {
        if (player == null || player.gameObject.isDestroyed || player.hp == playerHp) return;
        playerHp = player.hp;
        if (mySpriteRenderer != null) mySpriteRenderer.sprite = spritesOnOff[playerHp < hpNum ? 0 : 1];
    }
}
