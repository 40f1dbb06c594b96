/*
 * Pairs the paths of the short sounds with a length and a composing delegate, so that a sound can
 * be synthesized on demand. SoundCache looks a recipe up with Find, or walks the whole list to
 * fill its folder ahead of use. Render then turns the recipe into samples, and frames tells the
 * cache what length a stored file must have.
 */
namespace Barricon.Desktop.Sound;

// One sound the game names by path, its designed length and how it is made.
internal sealed record SoundRecipe(string path, double seconds, Action<SynthBuffer> compose)
{
    /// <summary>
    /// Mono sample count at 44.1 kHz: 0.07 s gives 3087. A cached file with another count is
    /// rendered again, so changing seconds replaces it, while changing compose alone does not.
    /// </summary>
    public int frames => SynthBuffer.Frames(seconds);

    public float[] Render()
    {
        var buffer = new SynthBuffer(seconds);
        compose(buffer);
        // Finish filters the mix in place, so it runs once, after the last layer is in.
        return buffer.Finish();
    }
}

// Every sound file the game loads: the 23 effects and the introduction's sound, and the music's
// name (it is streamed from a file of its own, MusicFile).
internal static class SoundBank
{
    const string Effect = "Sounds/Effect/", Ui = "Sounds/Ui/";
    /// <summary>
    /// Kept out of the list below, so Find returns null for it.
    /// </summary>
    public const string Music = "Sounds/Bgm/bgm_play.wav";

    /// <summary>
    /// SoundCache keys its locks by these very instances, so callers must pass them on, not equal
    /// copies.
    /// </summary>
    public static readonly IReadOnlyList<SoundRecipe> all = new SoundRecipe[]
    {
        new(Ui + "ui_click.wav", 0.07, EffectRecipes.UiClick),
        new(Ui + "ui_open_gift.wav", 1.0, EffectRecipes.UiOpenGift),
        new(Effect + "efs_player_demaged.wav", 0.35, EffectRecipes.PlayerDamaged),
        new(Effect + "efs_player_groggy.wav", 0.9, EffectRecipes.PlayerGroggy),
        new(Effect + "efs_player_dead.wav", 1.4, EffectRecipes.PlayerDead),
        new(Effect + "efs_shield_block.wav", 0.16, EffectRecipes.ShieldBlock),
        new(Effect + "efs_enemy_spawn.wav", 0.3, EffectRecipes.EnemySpawn),
        new(Effect + "efs_enemy_dead.wav", 0.32, EffectRecipes.EnemyDead),
        new(Effect + "efs_ghost_spawn.wav", 0.8, EffectRecipes.GhostSpawn),
        new(Effect + "efs_boss_spawn.wav", 1.6, EffectRecipes.BossSpawn),
        new(Effect + "efs_boss_voice.wav", 0.7, EffectRecipes.BossVoice),
        new(Effect + "efs_boss_dead.wav", 1.8, EffectRecipes.BossDead),
        new(Effect + "efs_demaged.wav", 0.13, EffectRecipes.Damaged),
        new(Effect + "efs_pick_coin.wav", 0.4, EffectRecipes.PickCoin),
        new(Effect + "efs_pick_skillpoint.wav", 0.3, EffectRecipes.PickSkillPoint),
        new(Effect + "efs_skill_cast.wav", 0.9, EffectRecipes.SkillCast),
        new(Effect + "efs_skill_bullet_fire.wav", 0.14, EffectRecipes.SkillBulletFire),
        new(Effect + "efs_skill_laser_aim.wav", 0.55, EffectRecipes.SkillLaserAim),
        new(Effect + "efs_skill_laser_fire.wav", 0.45, EffectRecipes.SkillLaserFire),
        new(Effect + "efs_skill_explosion.wav", 0.8, EffectRecipes.SkillExplosion),
        new(Effect + "efs_skill_electro.wav", 0.75, EffectRecipes.SkillElectro),
        new(Effect + "efs_skill_shield.wav", 0.55, EffectRecipes.SkillShield),
        new(Effect + "efs_leave_beep.wav", 0.26, EffectRecipes.LeaveBeep),
        new(Barricon.Game.Content.IntroScene.sound, IntroSound.Seconds, IntroSound.Compose),
    };

    /// <summary>
    /// Matches the exact path, case included; the first entry wins.
    /// </summary>
    public static SoundRecipe? Find(string path)
    {
        foreach (var recipe in all)
            if (recipe.path == path) return recipe;
        return null;
    }
}
