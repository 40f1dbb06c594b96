/*
 * Names the states, modes and kinds that the game's code switches on, and in places uses as array
 * indexes.
 */
namespace Barricon.Game;

public enum GameState
{
    Idle, CharacterSelect, DifficultySelect, Ready, Start, Playing, Pause, ContinueAsk, GameOver, Traning,
    PVPCharacterSelect, PVPReady, PVPStart, PVPPlaying, PVPTimeOver,
}

public enum GameMode { Original, PVP, Train }

/// <summary>
/// The numeric value indexes GameManager's difficultyLevels and difficultyLevelColors, so Easy
/// reads entry 0 and Infinite entry 5; reordering members means reordering both arrays.
/// </summary>
public enum GameDifficulty { Easy, Normal, Hard, Hell, Inferno, Infinite }

public enum Team { All, Player, Enemy }

public enum PlayerTeam { PlayerTeam1, PlayerTeam2 }

public enum BulletType { Near, LockOn, Homing, NearFireworks, LockOnFireworks, Laser, Charm }

public enum TrapType { Bomb, Electro }

public enum AimingTarget { None, Player, Enemy, Boss }

public enum BossPassiveSkill { None, Dash, Cloaking, Reflect }

public enum HeroClass { Normal, Unique, Legend }

public enum PurchaseCondition { Default, PrizeAndInAppPurchase, OnlyInAppPurchase, Mission }

public enum Language { Korea, English, China, Japan }
