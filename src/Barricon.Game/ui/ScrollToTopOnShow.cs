using Barricon.Engine;

namespace Barricon.Game;

// A list that opens at its top each time its screen is shown.
public sealed class ScrollToTopOnShow : Behaviour
{
    public UIScrollView? scroll;

    protected override void OnEnable() => scroll?.ScrollToTop();
}
