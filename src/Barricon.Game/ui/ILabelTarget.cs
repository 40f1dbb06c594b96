using Barricon.Engine;

namespace Barricon.Game;

// A label whose text and colour change and that is shown or hidden with its object, as far as
// the gift screens need it.
public interface ILabelTarget
{
    string text { get; set; }
    Rgba color { get; set; }
    GameObject gameObject { get; }
}
