using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Content;

// The play read-outs: the floating combat texts over the field; in the screens' play read-outs
// group the level, score and time above the field and the hit points, skill gauge and pickups
// below it (the two scores in a match); the run's time and pickups on the result screen.
public static class PlayHudContent
{
    // Under every screen.
    public const int CombatTextSortOrder = -10;
    // In play the coin and key bar ends at 144 and the field's wall ring spans 300 to 1370; the
    // stick rests at (540, 1700), 360 across. The read-outs fill the strips between.
    public const float topRowY = 150f;
    public const float hpRowY = 1405f;
    public const float gaugeRowY = 1468f;
    public const float pickupRowY = 1700f;
    public const int maxHpIcons = 10;

    public static void Build(Scene scene, UIManager ui, GameMode mode)
    {
        scene.Add(CombatTexts().gameObject);
        if (ui.playGameDataUI?.GetComponent<RectTransform>() is { } root)
        {
            if (mode == GameMode.PVP) MatchScores(root);
            else
            {
                TopRow(root);
                HitPoints(root);
                SkillGauge(root);
                Pickups(root, isOnce: false, new Vector2(0f, 0f), new Vector2(UiTheme.margin, pickupRowY),
                    new Vector2(1f, 0f), new Vector2(-UiTheme.margin - PickupWidth, pickupRowY));
            }
            PassThrough(root);
        }
        if (ui.gameOverContent is { } result)
        {
            RunResult(result);
            PassThrough(result);
        }
    }

    // Read-outs never take a press meant for the screen under them.
    static void PassThrough(RectTransform root)
    {
        var graphics = new List<UIGraphic>();
        root.gameObject.GetComponentsInChildren(graphics);
        foreach (var g in graphics) g.raycastTarget = false;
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

    // The score on the left and the level and play time on the right, clear of the boss gate
    // that stands over the middle of the field's top wall.
    static void TopRow(RectTransform root)
    {
        var score = Block(root, "Score", -292f, 400f);
        var caption = Caption(score, "Score");
        var changer = caption.gameObject.AddComponent<LanguageChanger>();
        changer.txt = caption;
        changer.languageCode = "mission0001";
        var scoreDisplay = score.gameObject.AddComponent<UIPlayScoreDisplay>();
        var scoreText = Number(score, "Number", UiTheme.titleSize, UiTheme.text);
        scoreText.gameObject.AddComponent<UITween>();
        scoreDisplay.playScoreText = scoreText;
        scoreDisplay.playScoreTransform = scoreText.rectTransform;

        var level = Block(root, "Level", 160f, 140f);
        Caption(level, "LV");
        var levelDisplay = level.gameObject.AddComponent<UILevelDisplay>();
        levelDisplay.levelText = Number(level, "Number", UiTheme.headingSize, UiTheme.accent);

        PlayTime(Block(root, "PlayTime", 365f, 250f), isOnce: false);
    }

    static void PlayTime(RectTransform block, bool isOnce)
    {
        Clock(block);
        var display = block.gameObject.AddComponent<UIPlayTimeDisplay>();
        display.isOnce = isOnce;
        display.playTimeText = Number(block, "Number", UiTheme.headingSize, UiTheme.text);
    }

    // The result screen's room: the run's time on the left, its pickups on the right, written
    // once as the result comes up.
    static void RunResult(RectTransform room)
    {
        var time = UIBuild.Node("PlayTime", room).Place(new Vector2(0.22f, 0.5f), Vector2.Zero, new Vector2(300f, 146f));
        PlayTime(time, isOnce: true);
        var middle = new Vector2(0.5f, 0.5f);
        Pickups(room, isOnce: true, middle, new Vector2(-40f, 0f), middle, new Vector2(-40f + PickupWidth + UiTheme.gap, 0f));
    }

    // A caption over a number, x from the middle of the screen.
    static RectTransform Block(RectTransform root, string name, float x, float width) =>
        UIBuild.Node(name, root).Place(new Vector2(0.5f, 0f), new Vector2(x, topRowY), new Vector2(width, 146f));

    static UIText Caption(RectTransform block, string text)
    {
        var caption = UiTheme.Small("Caption", block, text);
        caption.rectTransform.Stretch(bottom: 106f);
        return caption;
    }

    static UINumberLabel Number(RectTransform block, string name, float size, Rgba color)
    {
        var label = UINumberLabel.Create(name, block, size, color);
        label.rectTransform.Stretch(top: 40f);
        return label;
    }

    // A small clock face in place of a caption: the time reads the same in every language.
    static void Clock(RectTransform block)
    {
        var face = UIBuild.Image("Clock", block, UiSprites.ring, UiTheme.dimText);
        face.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 2f), new Vector2(36f, 36f));
        var hour = UIBuild.Image("Hour", face, "", UiTheme.dimText);
        hour.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -5f), new Vector2(4f, 12f));
        var minute = UIBuild.Image("Minute", face, "", UiTheme.dimText);
        minute.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(5f, 0f), new Vector2(12f, 4f));
    }

    static void HitPoints(RectTransform root)
    {
        var row = UIBuild.Node("HitPoints", root).Place(new Vector2(0.5f, 0f), new Vector2(0f, hpRowY), new Vector2(900f, 56f));
        var display = row.gameObject.AddComponent<UIHpGuageDisplay>();
        display.betweenImagesGap = 10f;
        display.fillSprite = UiSprites.circle;
        display.blankSprite = UiSprites.ring;
        display.defaultColor = UiTheme.danger;
        display.additionalColor = Rgba.yellow;
        display.images = new UIImage[maxHpIcons];
        for (int i = 0; i < maxHpIcons; i++)
        {
            var icon = UIBuild.Image("Hp" + i, row, UiSprites.ring, UiTheme.danger);
            icon.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -4f), new Vector2(68f, 68f));
            icon.gameObject.SetActive(false);
            display.images[i] = icon;
        }
    }

    // The charge bar in its neon frame, a glow behind it for the full charge, its points written after it.
    static void SkillGauge(RectTransform root)
    {
        var glow = UIBuild.Image("SkillGlow", root, "gauge/glow", UiTheme.gold.WithAlpha(0f));
        glow.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(-70f, gaugeRowY - 38f), new Vector2(720f, 112f));
        var bar = UIBuild.Image("SkillGauge", root, "gauge", new Rgba(1f, 1f, 1f, 0.12f));
        bar.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(-70f, gaugeRowY), new Vector2(640f, 36f));
        var fill = UIBuild.Image("Fill", bar, "gauge", UiTheme.accent);
        fill.rectTransform.Stretch();
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        UIBuild.Image("Frame", bar, "gauge/frame", UiTheme.accent.WithAlpha(0.8f)).rectTransform.Stretch();
        var gauge = bar.gameObject.AddComponent<UISkillGuageDisplay>();
        gauge.skillPointImage = fill;
        gauge.glowImage = glow;
        gauge.pulse = bar.rectTransform;
        gauge.fillColor = UiTheme.accent;
        gauge.fullColor = UiTheme.gold;

        var points = UINumberLabel.Create("SkillPoints", root, UiTheme.smallSize, UiTheme.dimText, TextAnchor.MiddleLeft);
        points.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(345f, gaugeRowY), new Vector2(200f, 36f));
        var display = points.gameObject.AddComponent<UISkillPointDisplay>();
        display.displayType = UISkillPointDisplay.DisplayType.HpPerMaxHp;
        display.skillPointText = points;
    }

    const float PickupWidth = 240f;

    // The coins and gold keys picked up in this run, each slot placed by its left edge.
    static void Pickups(RectTransform parent, bool isOnce, Vector2 coinAnchor, Vector2 coinAt, Vector2 keyAnchor, Vector2 keyAt)
    {
        var coins = Pickup(parent, "Coins", coinAnchor, coinAt, UiSprites.coin);
        var coinCount = coins.gameObject.AddComponent<UIPickCoinCountDisplay>();
        coinCount.isOnce = isOnce;
        coinCount.pickCoinCountText = coins;
        var keys = Pickup(parent, "GoldKeys", keyAnchor, keyAt, UiSprites.key);
        var keyCount = keys.gameObject.AddComponent<UIPickGoldKeyCountDisplay>();
        keyCount.isOnce = isOnce;
        keyCount.pickGoldKeyCountText = keys;
    }

    // An icon and the count after it.
    static UINumberLabel Pickup(RectTransform parent, string name, Vector2 anchor, Vector2 at, string sprite)
    {
        var slot = UIBuild.Node(name, parent);
        slot.anchorMin = slot.anchorMax = anchor;
        slot.pivot = new Vector2(0f, 0.5f);
        slot.anchoredPosition = at;
        slot.sizeDelta = new Vector2(PickupWidth, 80f);
        var icon = UIBuild.Image("Icon", slot, sprite, Rgba.white);
        icon.rectTransform.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(60f, 60f));
        var count = UINumberLabel.Create("Count", slot, UiTheme.bodySize, UiTheme.gold, TextAnchor.MiddleLeft);
        count.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(76f, 0f), new Vector2(PickupWidth - 76f, 80f));
        return count;
    }

    // A match: each side's score on its own end of the field (the second side above, the first
    // below), the clock that ends it at the top left; the boss gate keeps the top middle.
    static void MatchScores(RectTransform root)
    {
        MatchScore(root, PlayerTeam.PlayerTeam2, topRowY, 300f);
        MatchScore(root, PlayerTeam.PlayerTeam1, hpRowY - 20f, 0f);
        var clock = Block(root, "MatchClock", -340f, 250f);
        Clock(clock);
        var display = clock.gameObject.AddComponent<UIPvpTimeDisplay>();
        display.timeText = Number(clock, "Number", UiTheme.headingSize, UiTheme.text);
    }

    static void MatchScore(RectTransform root, PlayerTeam team, float y, float x)
    {
        bool first = team == PlayerTeam.PlayerTeam1;
        var colour = first ? ScreensContent.team1Colour : ScreensContent.team2Colour;
        var block = UIBuild.Node("Score" + team, root).Place(new Vector2(0.5f, 0f), new Vector2(x, y), new Vector2(300f, 146f));
        var caption = Caption(block, first ? "PLAYER 1" : "PLAYER 2");
        caption.color = colour;
        var changer = caption.gameObject.AddComponent<LanguageChanger>();
        changer.txt = caption;
        changer.languageCode = first ? "pvp0001" : "pvp0002";
        var label = Number(block, "Number", UiTheme.titleSize, UiTheme.text);
        var display = block.gameObject.AddComponent<UIPvpScoreDisplay>();
        display.playerTeam = team;
        display.scoreText = label;
    }
}
