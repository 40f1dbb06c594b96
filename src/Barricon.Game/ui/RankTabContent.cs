using Barricon.Engine;

namespace Barricon.Game;

// A row of the ranking: its number is its object's name; its round's clear, the achievement,
// shows as a mark whenever the row is shown.
public sealed class RankTabContent : Behaviour
{
    public UIText? rankNumText;
    public GameDifficulty difficulty;
    public GameObject? clearIcon;

    protected override void Awake()
    {
        if (rankNumText != null) rankNumText.text = name;
    }

    protected override void OnEnable() =>
        clearIcon?.SetActive(MissionManager.instance.GetLevelClear(difficulty));
}
