using System.Numerics;
using Barricon.Engine;
using Barricon.Game.Content;

namespace Barricon.Game.Tests;

// Skill objects on owners placed by hand, and heroes of the catalogue with their own skills.
static class Skills
{
    // An owner standing on the play field with one skill object on it, parked after its first frame.
    public static (GameObject owner, T skill) On<T>(TestGame game, Vector3 at, Action<T>? setup = null) where T : SkillObject, new()
    {
        var owner = new GameObject("Owner");
        owner.transform.localPosition = at;
        var go = new GameObject(typeof(T).Name) { tag = "Skill" };
        var skill = go.AddComponent<T>();
        setup?.Invoke(skill);
        go.transform.SetParent(owner.transform, false);
        game.scene.Add(owner, game.gm.playGroundT);
        game.Frames(1);
        return (owner, skill);
    }

    // A skill part of the content built on an owner of the field, as a boss or a hero carries it.
    public static (GameObject owner, GameObject skill) Part(TestGame game, SkillPart part, Team team, Vector3 at)
    {
        var owner = new GameObject("Owner");
        owner.transform.localPosition = at;
        var skill = part.Build(owner, team);
        skill.transform.SetParent(owner.transform, false);
        game.scene.Add(owner, game.gm.playGroundT);
        game.Frames(1);
        return (owner, skill);
    }

    // A quiet run with the catalogue's hero of that name.
    public static Player HeroRun(string indexName, GameDifficulty round = GameDifficulty.Easy)
    {
        var game = new TestGame();
        int index = Array.FindIndex(HeroCatalogue.Entries, e => e.indexName == indexName);
        game.gm.SetCharacterIndex(index, 1);
        game.gm.DifficultySelect();
        game.gm.PlayGame(round);
        SpawnManager.isSpawning = false;
        game.Frames(1);
        return game.gm.player!;
    }

    public static T Skill<T>(this Player hero) where T : class =>
        hero.skillObjs.Select(s => s.GetComponent<T>()).First(s => s != null)!;

    // A shot that barely moves, so it waits where it is put.
    public static Bullet Resting(Team team, BulletType type, Vector3 at, PlayerTeam side = PlayerTeam.PlayerTeam1)
    {
        var bullet = Field.Shot(team, type, at, at + new Vector3(0f, 1f, 0f), 0.01f, charm: type == BulletType.Charm);
        bullet.playerTeam = side;
        return bullet;
    }
}
