/*
 * Fills in what the pools and the spawner need before play: the contact rules between layers, a
 * template for each pool, and the enemy caps. GameScene calls Install while it assembles the
 * managers, after it has defined the boundary layer that DefineLayers refers to.
 */
using Barricon.Engine;

namespace Barricon.Game.Content;

// What the field's managers are given: the templates of their pools, the rounds' enemy caps,
// and the contact layers of the pooled objects.
public static class FieldContent
{
    public static void Install(Scene scene, ObjectPoolManager pools, SpawnManager spawner)
    {
        DefineLayers(scene.layers);
        pools.enemy.template = EnemyTemplate.Build();
        pools.bullet.template = BulletTemplates.Bullet();
        pools.charm.template = BulletTemplates.Charm();
        pools.coin.template = PickupTemplates.Coin();
        pools.goldKey.template = PickupTemplates.GoldKey();
        pools.skillPoint.template = PickupTemplates.SkillPoint();
        pools.point.template = PickupTemplates.Point();
        BossTemplates.Install(pools);
        // A copy, so a change the spawner makes to its caps does not reach the shared table in
        // Rounds.
        spawner.enemySpawnMaxCount = (int[])Rounds.enemySpawnMaxCount.Clone();
    }

    static void DefineLayers(Layers layers)
    {
        layers.Define(GameLayers.Bullet, GameLayers.BulletName);
        layers.Define(GameLayers.Charm, GameLayers.CharmName);
        layers.Define(GameLayers.Pickup, GameLayers.PickupName);
        layers.SetMeet(GameLayers.Bullet, GameLayers.Bullet, false);
        layers.SetMeet(GameLayers.Charm, GameLayers.Charm, false);
        layers.SetMeet(GameLayers.BoundaryArea, GameLayers.BoundaryArea, false);
        // Goes through layers 0 to 31 and leaves pickups able to meet only the Default layer; the
        // pass where other is Pickup also keeps pickups from meeting one another.
        for (int other = 0; other < 32; other++)
            if (other != GameLayers.Default) layers.SetMeet(GameLayers.Pickup, other, false);
    }
}
