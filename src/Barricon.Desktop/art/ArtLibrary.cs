namespace Barricon.Desktop.Art;

// Every picture the game draws beyond the stock shapes, painted once at start into the atlas.
//
// Names (stable: the game's content refers to them):
//   hero/<indexName>, hero/<indexName>/groggy   one figure per hero of the catalogue, 128 px, own colours
//   hero/shield                                 the shield arc, like the stock "shield" (arc at 106/128 of the half size)
//   boss/A .. boss/E, boss/Training             256 px, own colours;  boss/<X>/shadow (128 px), boss/<X>/outline (256 px),
//                                               boss/<X>/gold (256 px), which the renderer fades to for the gold tint
//   enemy/<Round>, enemy/<Round>/trim           80 px, per round (Easy .. Infinite, Training): the hull in greys
//                                               for the enemy side's red, the trim in greys for the round's colour
//   enemy/mark/homing, enemy/mark/firework, enemy/mark/laser   greys, round an enemy: the shots it may fire
//   ghost                                       greys, for the side's tint;  dummy  own colours
//   bullet/near, bullet/lockon, bullet/homing, bullet/firework, bullet/laser (32 x 128), bullet/charm
//                                               white and greys with their glow: draw additive, tinted by side
//   laser/reticle                               the aiming laser's muzzle mark
//   coin, goldkey, skillpoint, point/1, point/5, point/10    greys, for the pickup tints
//   hp/on, hp/off, continue/ring, digit/0 .. digit/9, gauge/frame, gauge/glow   greys, for the read-out tints
//   hp/<shape>, hp/<shape>/off                  greys, a hit point held and lost in each hero body shape of the
//                                               catalogue (circle, square, triangle, diamond, hex, star)
//   skill/seed/bomb, skill/seed/electro, skill/warning, skill/blast/bomb, skill/blast/electro,
//   skill/turret, skill/guard, skill/timeslow              greys, for the side's tint
//   arena/floor, arena/wall (additive), arena/gate, arena/gate/challenge, arena/outside,
//   arena/decor/ring, arena/decor/chevron, arena/decor/orb
//                                               greys, for the round's colour
//   icon/coin, icon/key, icon/lock, icon/clear,
//   icon/sound, icon/mute, icon/music, icon/music/off, icon/vibration, icon/vibration/off,
//   icon/camera, icon/camera/off                own colours
//   giftbox/normal, giftbox/special             own colours, shut;  giftbox/<box>/base, giftbox/<box>/lid  the
//                                               parts it opens into, laid on the same place
//   giftbox/rays, giftbox/sparkle               white, for the overlay;  giftbox/new  own colours, 128 x 64
//   logo                                        1024 x 256, own colours
//   guide/keys, guide/pad, guide/mouse, guide/touch, guide/bounce   512 x 256, own colours: the
//                                               first-run guide's hands that steer and the shield's bounce
// "Own colours" pictures are drawn with a white tint; "greys" take their colour from the tint.
// Everything that points somewhere points up.
public static class ArtLibrary
{
    public static void RegisterAll(SpriteAtlas atlas)
    {
        HeroArt.Register(atlas);
        BossArt.Register(atlas);
        FoeArt.Register(atlas);
        BulletArt.Register(atlas);
        PickupArt.Register(atlas);
        HudArt.Register(atlas);
        SkillArt.Register(atlas);
        ArenaArt.Register(atlas);
        IconArt.Register(atlas);
        GiftArt.Register(atlas);
        LogoArt.Register(atlas);
        GuideArt.Register(atlas);
    }
}
