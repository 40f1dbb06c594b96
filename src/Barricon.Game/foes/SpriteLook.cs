using System.Numerics;

namespace Barricon.Game;

// A picture as the renderer knows it: an atlas name and the size it is drawn at.
public readonly record struct SpriteLook(string name, Vector2 size);
