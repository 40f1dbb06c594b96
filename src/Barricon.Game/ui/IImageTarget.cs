using Barricon.Engine;

namespace Barricon.Game;

// A picture that can be swapped, tinted and shown or hidden with its object, as far as the gift
// screens need it.
public interface IImageTarget
{
    string sprite { get; set; }
    Rgba color { get; set; }
    GameObject gameObject { get; }
}
