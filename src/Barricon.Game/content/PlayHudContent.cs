using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Content;

// The play read-outs: the floating combat texts over the field, and the group of read-outs
// around it (level, score, time above; hit points, skill gauge and pickups below; the two
// scores in a match). The screens show and hide the group with the play screen.
public static class PlayHudContent
{
    // Under every screen: a question or the result screen comes up over the read-outs.
    public const int CombatTextSortOrder = -10;
    public const int ReadoutSortOrder = -5;
    public const float topRowY = 150f;
    public const float hpRowY = 1470f;
    public const float gaugeRowY = 1560f;
    public const float pickupRowY = 1660f;
    public const int maxHpIcons = 10;

    // The read-outs group, hidden until a run shows it.
    public static UIGroup Build(Scene scene, GameMode mode)
    {
        scene.Add(CombatTexts().gameObject);
        var canvas = UIBuild.Canvas("PlayHudCanvas", ReadoutSortOrder);
        var root = UIBuild.Node("PlayGameData", canvas).Stretch();
        var group = root.gameObject.AddComponent<UIGroup>();
        if (mode == GameMode.PVP) MatchScores(root);
        else
        {
            TopRow(root);
            HitPoints(root);
            SkillGauge(root);
            Pickups(root);
        }
        var graphics = new List<UIGraphic>();
        root.gameObject.GetComponentsInChildren(graphics);
        foreach (var g in graphics) g.raycastTarget = false;
        group.Hide();
        scene.Add(canvas.gameObject);
        return group;
    }

    static UICanvas CombatTexts()
    {
        var canvas = UIBuild.Canvas("CombatTextCanvas", CombatTextSortOrder);
        var manager = canvas.gameObject.AddComponent<CombatTextManager>();
        manager.combatTextContainer = UIBuild.Node("CombatTexts", canvas).Stretch();
        manager.fontScale = 1.6f;
        manager.defaultTextColor = UiTheme.text;
        manager.cmbColorData = new[]
        {
            new CombatTextManager.CombatTextColorData { demageNum = 100, color = new Rgba(1f, 0.35f, 0.85f, 1f) },
            new CombatTextManager.CombatTextColorData { demageNum = 20, color = new Rgba(1f, 0.58f, 0.2f, 1f) },
            new CombatTextManager.CombatTextColorData { demageNum = 5, color = Rgba.yellow },
        };
        manager.combatTextTemplate = new Prefab("CombatText", () =>
        {
            var go = new GameObject("CombatText");
            var rt = go.AddComponent<RectTransform>();
            rt.Place(Vector2.Zero, Vector2.Zero, new Vector2(320f, 90f));
            rt.pivot = new Vector2(0.5f, 0.5f);
            var label = go.AddComponent<UIText>();
            label.alignment = TextAnchor.MiddleCenter;
            label.wrap = false;
            go.SetActive(false);
            return go;
        });
        return canvas;
    }

    // Level on the left, score in the middle, play time on the right.
    static void TopRow(RectTransform root)
    {
        var level = Block(root, "Level", -360f);
        Caption(level, "LV");
        var levelDisplay = level.gameObject.AddComponent<UILevelDisplay>();
        levelDisplay.levelText = Number(level, "Number", UiTheme.headingSize, UiTheme.accent);

        var score = Block(root, "Score", 0f);
        var caption = Caption(score, "Score");
        var changer = caption.gameObject.AddComponent<LanguageChanger>();
        changer.txt = caption;
        changer.languageCode = "mission0001";
        var scoreDisplay = score.gameObject.AddComponent<UIPlayScoreDisplay>();
        var scoreText = Number(score, "Number", UiTheme.titleSize, UiTheme.text);
        scoreText.gameObject.AddComponent<UITween>();
        scoreDisplay.playScoreText = scoreText;
        scoreDisplay.playScoreTransform = scoreText.rectTransform;

        var time = Block(root, "PlayTime", 360f);
        Clock(time);
        var timeDisplay = time.gameObject.AddComponent<UIPlayTimeDisplay>();
        timeDisplay.playTimeText = Number(time, "Number", UiTheme.headingSize, UiTheme.text);
    }

    static RectTransform Block(RectTransform root, string name, float x) =>
        UIBuild.Node(name, root).Place(new Vector2(0.5f, 0f), new Vector2(x, topRowY), new Vector2(340f, 170f));

    static UIText Caption(RectTransform block, string text)
    {
        var caption = UiTheme.Small("Caption", block, text);
        caption.rectTransform.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(340f, 50f));
        return caption;
    }

    // The number under its caption.
    static UINumberLabel Number(RectTransform block, string name, float size, Rgba color)
    {
        var label = UINumberLabel.Create(name, block, size, color);
        label.rectTransform.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(340f, 120f));
        return label;
    }

    // A small clock face in place of a caption: the time reads the same in every language.
    static void Clock(RectTransform block)
    {
        var face = UIBuild.Image("Clock", block, "ring", UiTheme.dimText);
        face.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(42f, 42f));
        var hour = UIBuild.Image("Hour", face, "", UiTheme.dimText);
        hour.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -6f), new Vector2(4f, 14f));
        var minute = UIBuild.Image("Minute", face, "", UiTheme.dimText);
        minute.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(6f, 0f), new Vector2(14f, 4f));
    }

    static void HitPoints(RectTransform root)
    {
        var row = UIBuild.Node("HitPoints", root).Place(new Vector2(0.5f, 0f), new Vector2(0f, hpRowY), new Vector2(900f, 72f));
        var display = row.gameObject.AddComponent<UIHpGuageDisplay>();
        display.betweenImagesGap = 16f;
        display.fillSprite = "circle";
        display.blankSprite = "ring";
        display.defaultColor = UiTheme.danger;
        display.additionalColor = Rgba.yellow;
        display.images = new UIImage[maxHpIcons];
        for (int i = 0; i < maxHpIcons; i++)
        {
            var icon = UIBuild.Image("Hp" + i, row, "ring", UiTheme.danger);
            icon.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64f, 64f));
            icon.gameObject.SetActive(false);
            display.images[i] = icon;
        }
    }

    // The charge bar with its points written under it.
    static void SkillGauge(RectTransform root)
    {
        var bar = UIBuild.Image("SkillGauge", root, "gauge", new Rgba(1f, 1f, 1f, 0.12f));
        bar.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, gaugeRowY), new Vector2(720f, 44f));
        var fill = UIBuild.Image("Fill", bar, "gauge", UiTheme.accent);
        fill.rectTransform.Stretch();
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        var gauge = bar.gameObject.AddComponent<UISkillGuageDisplay>();
        gauge.skillPointImage = fill;

        var points = UINumberLabel.Create("SkillPoints", root, UiTheme.smallSize, UiTheme.dimText);
        points.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, gaugeRowY + 50f), new Vector2(720f, 44f));
        var display = points.gameObject.AddComponent<UISkillPointDisplay>();
        display.displayType = UISkillPointDisplay.DisplayType.HpPerMaxHp;
        display.skillPointText = points;
    }

    // The coins and gold keys picked up in this run, side by side.
    static void Pickups(RectTransform root)
    {
        var row = UIBuild.Node("Pickups", root).Place(new Vector2(0.5f, 0f), new Vector2(0f, pickupRowY), new Vector2(600f, 80f));
        var coins = Pickup(row, "Coins", -150f, "circle");
        row.gameObject.AddComponent<UIPickCoinCountDisplay>().pickCoinCountText = coins;
        var keys = Pickup(row, "GoldKeys", 150f, "diamond");
        row.gameObject.AddComponent<UIPickGoldKeyCountDisplay>().pickGoldKeyCountText = keys;
    }

    static UINumberLabel Pickup(RectTransform row, string name, float x, string sprite)
    {
        var slot = UIBuild.Node(name, row).Place(new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(260f, 80f));
        var icon = UIBuild.Image("Icon", slot, sprite, UiTheme.gold);
        icon.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0f), new Vector2(52f, 52f));
        var count = UINumberLabel.Create("Count", slot, UiTheme.bodySize, UiTheme.gold, TextAnchor.MiddleLeft);
        count.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(72f, 0f), new Vector2(188f, 80f));
        return count;
    }

    // A match: the second side's score at the top, the first side's at the bottom.
    static void MatchScores(RectTransform root)
    {
        MatchScore(root, PlayerTeam.PlayerTeam2, topRowY + 40f);
        MatchScore(root, PlayerTeam.PlayerTeam1, pickupRowY);
    }

    static void MatchScore(RectTransform root, PlayerTeam team, float y)
    {
        var label = UINumberLabel.Create("Score" + team, root, UiTheme.titleSize, UiTheme.text);
        label.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(600f, 130f));
        var display = label.gameObject.AddComponent<UIPvpScoreDisplay>();
        display.playerTeam = team;
        display.scoreText = label;
    }
}
