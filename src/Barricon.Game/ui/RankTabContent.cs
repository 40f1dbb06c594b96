using Barricon.Engine;

namespace Barricon.Game;

// A row of the ranking: its number is its object's name.
public sealed class RankTabContent : Behaviour
{
    public UIText? rankNumText;

    protected override void Awake()
    {
        if (rankNumText != null) rankNumText.text = name;
    }
}
