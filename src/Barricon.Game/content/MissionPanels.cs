/*
 * Builds the stack of five mission panels, one per difficulty, and hands each to its own field of
 * the MissionManager. Build walks the difficulties from the top down, and Panel makes the button
 * with the round's name, the state area and the reward. The state area holds four overlapping
 * groups, which are stored with their changing labels in the panel's MissionScoreRecive. A press
 * passes the panel's difficulty back to the MissionManager.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Content;

// The score mission panel of each round: locked, ready to collect, in progress with the score
// so far, or the countdown to the next mission. The whole panel is the collect button.
public static class MissionPanels
{
    /// <summary>
    /// Also sets the state area's height, Height - 30 = 170, into which the caption and value are
    /// fitted.
    /// </summary>
    const float Height = 200f;
    // A rounded box made for wide, low panels: its corners keep their shape when stretched.
    const string WidePanelSprite = "gauge";
    /// <summary>
    /// The position in this array is cast to GameDifficulty and also picks the round's colour, so
    /// the order must follow the enum and difficultyLevelColors needs an entry for each key.
    /// </summary>
    static readonly string[] roundNameKeys = { "diff0006", "diff0007", "diff0008", "diff0009", "diff0010" };
    static readonly Vector2 top = new(0.5f, 0f);
    static readonly Vector2 left = new(0f, 0.5f);
    static readonly Vector2 right = new(1f, 0.5f);

    /// <summary>
    /// Takes the y of the first panel and returns the y where the next item in the list can go, one
    /// gap below the last panel: the start plus five times 200 plus the gap.
    /// </summary>
    public static float Build(RectTransform list, float y, MissionManager missions, GameManager game)
    {
        for (int i = 0; i < roundNameKeys.Length; i++)
        {
            // Declared inside the loop so that each panel's click handler captures its own
            // difficulty rather than one shared variable.
            var d = (GameDifficulty)i;
            var panel = Panel(list, y, d, game.difficultyLevelColors[i], i);
            panel.myButton!.onClick.Add(() => missions.ReciveMissonScore(d));
            switch (d)
            {
                case GameDifficulty.Easy: missions.easyMissonScoreRecive = panel; break;
                case GameDifficulty.Normal: missions.normalMissonScoreRecive = panel; break;
                case GameDifficulty.Hard: missions.hardMissonScoreRecive = panel; break;
                case GameDifficulty.Hell: missions.hellMissonScoreRecive = panel; break;
                // Reached by the fifth key only. A sixth would land here as well and replace the
                // inferno panel in its field, so a new difficulty needs its own case.
                default: missions.infernoMissonScoreRecive = panel; break;
            }
            y += Height + UiTheme.gap;
        }
        return y;
    }

    /// <summary>
    /// The index i must match d; it is used only to pick the name's text key.
    /// </summary>
    static MissionScoreRecive Panel(RectTransform list, float y, GameDifficulty d, Rgba roundColour, int i)
    {
        var button = UIBuild.Button("Mission" + d, list, WidePanelSprite);
        button.GetComponent<UIImage>()!.color = UiTheme.panel;
        button.disabledColor = Rgba.white;
        button.rectTransform.Place(top, new Vector2(0f, y), new Vector2(GiftMenuScreen.ColumnWidth, Height));
        var panel = button.gameObject.AddComponent<MissionScoreRecive>();
        panel.gameDifficulty = d;
        panel.myButton = button;

        var name = GiftMenuScreen.Localised(UIBuild.Text("Round", button, "", UiTheme.headingSize, TextAnchor.MiddleLeft, roundColour), roundNameKeys[i]);
        name.rectTransform.Place(left, new Vector2(40f, 0f), new Vector2(300f, 100f));

        // The coin takes the first 70 of the slot and the amount runs from 85 to 250. The amount
        // is written once, here, from the mission's reward.
        var reward = UIBuild.Node("Reward", button).Place(right, new Vector2(-30f, 0f), new Vector2(250f, 100f));
        var coin = UIBuild.Image("Coin", reward, "coin", UiTheme.gold);
        coin.raycastTarget = false;
        coin.rectTransform.Place(left, Vector2.Zero, new Vector2(70f));
        UIBuild.Text("Amount", reward, "+" + MissionManager.GetMissionRewardCoins(d), UiTheme.bodySize, TextAnchor.MiddleLeft, UiTheme.gold)
            .rectTransform.Place(left, new Vector2(85f, 0f), new Vector2(165f, 80f));

        // The name ends 340 in from the left and the reward starts 280 in from the right, so the
        // state sits 20 right of the middle to share out the space.
        var state = UIBuild.Node("State", button).Place(new Vector2(0.5f), new Vector2(20f, 0f), new Vector2(360f, Height - 30f));
        panel.lockObj = Locked(state);
        panel.reciveObj = Ready(state);
        panel.ingObj = Line(state, "InProgress", "mission0001", UiTheme.text, out var gauge);
        panel.gaugeLabel = gauge;
        panel.nextObj = Line(state, "Next", "mission0000", UiTheme.danger, out var limit);
        panel.limitTimeLabel = limit;
        return panel;
    }

    /// <summary>
    /// The icon lets presses through to the panel's button behind it.
    /// </summary>
    static GameObject Locked(RectTransform state)
    {
        var lockIcon = UIBuild.Image("Locked", state, "lock", UiTheme.disabled);
        lockIcon.raycastTarget = false;
        lockIcon.rectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(110f));
        return lockIcon.gameObject;
    }

    /// <summary>
    /// Looks like a button but is only a picture that ignores presses: the click belongs to the
    /// whole panel. PunchOnShow is set to repeat every 1.5 seconds.
    /// </summary>
    static GameObject Ready(RectTransform state)
    {
        var ready = UIBuild.Image("Collect", state, UiTheme.buttonSprite, UiTheme.gold);
        ready.raycastTarget = false;
        ready.rectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 120f));
        ready.gameObject.AddComponent<PunchOnShow>().repeatEvery = 1.5f;
        GiftMenuScreen.Localised(UIBuild.Text("Label", ready, "", UiTheme.headingSize, TextAnchor.MiddleCenter, new Rgba(0.1f, 0.08f, 0.02f, 1f)),
            "menu0000").rectTransform.Stretch();
        return ready.gameObject;
    }

    // A caption over a value: the score so far, or the time to the next mission.
    static GameObject Line(RectTransform state, string name, string captionKey, Rgba valueColour, out UIText value)
    {
        var group = UIBuild.Node(name, state).Stretch();
        GiftMenuScreen.Localised(UiTheme.Small("Caption", group, ""), captionKey).rectTransform
            .Place(top, new Vector2(0f, 5f), new Vector2(360f, 50f));
        // Starts empty and goes out to Panel, which stores it as gaugeLabel or limitTimeLabel for
        // later writing. In the 170 high area the caption spans 5 to 55 and the value 65 to 155,
        // so the two do not overlap.
        value = UIBuild.Text("Value", group, "", UiTheme.headingSize, TextAnchor.MiddleCenter, valueColour);
        value.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -15f), new Vector2(360f, 90f));
        return group.gameObject;
    }
}
