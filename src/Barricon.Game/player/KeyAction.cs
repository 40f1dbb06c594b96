namespace Barricon.Game;

// What a player's key binding does; also the index of a binding within a player's row.
public enum KeyAction { Up, Down, Left, Right, Back, Pause }
