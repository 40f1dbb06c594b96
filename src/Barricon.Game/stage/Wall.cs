using Barricon.Engine;

namespace Barricon.Game;

// Marks one piece of the field's edge; contacts and aiming rays know walls by their tag "Wall".
public sealed class Wall : Behaviour
{
}
