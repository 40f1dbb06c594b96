using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Content;

// The menu: one scrolling list of panels. First the entry to the gift menu (gift boxes, gifts,
// free play, the coupon entry and the missions, built by GiftMenuScreen and opened over the
// menu), then a slot the store fills, the options, the ranking of the six rounds' best records,
// and the maker's line with the link reward and the quit button.
public static partial class ScreensContent
{
    /// <summary>
    /// The index is what LanguageOption stores in LanguageButton.indexNum, so moving a name changes
    /// the language its button selects. Each name is written in its own language and does not pass
    /// through Keyed, so it reads the same whatever language is in use.
    /// </summary>
    static readonly string[] languageNames = { "한국어", "English", "中文", "日本語" };
    /// <summary>
    /// Contents get 984 - 2 * 36 = 912 units between the paddings. The helpers compute from these
    /// numbers and never measure the panel, so both must agree with the width the list gives it.
    /// </summary>
    const float sectionWidth = 984f, sectionPadding = 36f;

    static void BuildMenu(UICanvas canvas, UIManager ui, GameManager gm, UIButton menuButton, UICanvas giftMenu)
    {
        var screen = Group("MenuUI", canvas);
        ui.menuUI = screen.gameObject;
        UIShowTransition.On(screen.gameObject);
        Backdrop(screen, 0.97f);
        var list = UIBuild.ScrollView("List", screen);
        list.rectTransform.Stretch(top: bodyTop);
        var content = list.content!;
        var stack = content.gameObject.AddComponent<UIVerticalStack>();
        stack.spacing = 32f;
        stack.padding = UiTheme.margin;
        ui.menuContent = content;
        var close = AtRight(UiTheme.IconButton("Close", screen, UiSprites.close), UiTheme.margin, top, rowHeight, rowHeight);
        Bind(close, ui.HideMenuUI);

        var first = GiftsEntry(content, ui, giftMenu);
        Modes(content, gm);
        Slot("StoreSlot", content);
        Options(content);
        KeyBindingsScreen.Entry(content, ui);
        Ranking(content);
        BestRunsEntry(content, ui);
        About(content, ui);

        var menu = screen.gameObject.AddComponent<UIMenu>();
        menu.menuBtn = menuButton.gameObject;
        menu.contentsObj = content.gameObject;
        menu.couponObj = Find(giftMenu.transform, "CouponEntry");
        menu.secretPatternObj = Find(giftMenu.transform, "TapPattern");
        screen.gameObject.AddComponent<ScrollController>().myScrollRect = list;
        // Its first entry, not the close button: Enter pressed at once goes on rather than back.
        DefaultFocus(screen, first);
    }

    // The gift menu opens over the menu, with a back button where the menu's close button is;
    // its badge says something there can be taken now.
    static UIButton GiftsEntry(Component parent, UIManager ui, UICanvas giftMenu)
    {
        ui.giftMenuUI = giftMenu.gameObject;
        var entry = UiTheme.SecondaryButton("Gifts", parent, "");
        entry.GetComponent<UIImage>()!.color = UiTheme.panel;
        entry.rectTransform.sizeDelta = new Vector2(0f, 220f);
        At(Picture("Box", entry, UiSprites.normalBox, Rgba.white), sectionPadding, 30f, 160f, 160f);
        var title = Label(entry);
        title.rectTransform.Stretch(left: 230f, right: 150f);
        title.alignment = TextAnchor.MiddleLeft;
        title.fontSize = UiTheme.headingSize;
        Keyed(title, "menu0001");
        AtRight(Picture("Open", entry, UiSprites.next, UiTheme.accent), 40f, 70f, 80f, 80f);
        var badge = AtRight(Picture("ToDo", entry, UiSprites.circle, UiTheme.danger), 20f, 20f, 56f, 56f);
        var todo = entry.gameObject.AddComponent<ToDoChecker>();
        todo.toDoBullet = badge.gameObject;
        todo.isNormalBoxToDo = todo.isSpecialBoxToDo = todo.isAdGiftToDo = todo.isFreeGiftToDo = true;
        Bind(entry, ui.ShowGiftMenuUI);

        var back = AtRight(UiTheme.IconButton("Back", giftMenu, UiSprites.back), UiTheme.margin, top, rowHeight, rowHeight);
        Bind(back, ui.HideGiftMenuUI);
        if (giftMenu.gameObject.GetComponentInChildren<UIScrollView>() is { } list)
            giftMenu.gameObject.AddComponent<ScrollController>().myScrollRect = list;
        DefaultFocus(giftMenu, back);
        return entry;
    }

    // The three ways to play; the one being played is lit, and pressing it changes nothing.
    static void Modes(Component parent, GameManager gm)
    {
        var panel = Section("Modes", parent, "pvp0013", 300f);
        // Three buttons and two gaps fill the padded width exactly: the third ends at sectionWidth
        // - sectionPadding = 948 whatever the gap is.
        float w = (sectionWidth - 2f * sectionPadding - 2f * UiTheme.gap) / 3f;
        var modes = new[] { (GameMode.Original, "pvp0010"), (GameMode.PVP, "pvp0008"), (GameMode.Train, "pvp0009") };
        for (int i = 0; i < modes.Length; i++)
        {
            var (mode, key) = modes[i];
            // Compared once, while building. Nothing here moves the light to another button later,
            // so a change of mode shows only after the screens are built again.
            bool current = mode == gm.gameMode;
            var button = At(current ? Primary("Mode" + mode, panel, key) : Secondary("Mode" + mode, panel, key),
                sectionPadding + i * (w + UiTheme.gap), 130f, w, 130f);
            Label(button).fontSize = UiTheme.smallSize;
            // The loop body declares mode, so each handler keeps its own value; a variable shared
            // between the passes would make all three buttons start the last mode.
            Bind(button, () => gm.PlayInMode(mode));
        }
    }

    // An empty place in the list that grows with what is put in it.
    static RectTransform Slot(string name, Component parent)
    {
        var slot = UIBuild.Node(name, parent);
        slot.sizeDelta = Vector2.Zero;
        slot.gameObject.AddComponent<UIVerticalStack>();
        return slot;
    }

    /// <summary>
    /// A titled panel for the list. The heading takes y 20 to 100, so callers place their contents
    /// from about 120 down, and they must pass a height that holds them because nothing is
    /// measured. Keyed returns its label, which lets the alignment be set in the same statement.
    /// </summary>
    static UIImage Section(string name, Component parent, string headingKey, float height)
    {
        var panel = UiTheme.Panel(name, parent);
        panel.raycastTarget = false;
        panel.rectTransform.sizeDelta = new Vector2(0f, height);
        Keyed(At(UiTheme.Heading("Heading", panel, ""), sectionPadding, 20f, sectionWidth - 2f * sectionPadding, 80f), headingKey)
            .alignment = TextAnchor.MiddleLeft;
        return panel;
    }

    // The sound rows (each mute switch with its volume beside it), the other switches, the move
    // speed, reduced flashing and the language.
    static void Options(Component parent)
    {
        var panel = Section("Options", parent, "menu0009", 1190f);
        float x = sectionPadding;
        var music = Switch(panel, "Music", UiSprites.music, x, 120f, 160f, 140f);
        var bgm = music.gameObject.AddComponent<UIBgmMuteButton>();
        (bgm.myImg, bgm.onSprite, bgm.offSprite) = (Icon(music), UiSprites.music, UiSprites.musicOff);
        Volume(panel, "MusicVolume", 120f, isBgm: true);
        var effects = Switch(panel, "Effects", UiSprites.sound, x, 290f, 160f, 140f);
        var efs = effects.gameObject.AddComponent<UIEffectSoundMuteButton>();
        (efs.myImg, efs.onSprite, efs.offSprite) = (Icon(effects), UiSprites.sound, UiSprites.soundOff);
        Volume(panel, "EffectsVolume", 290f, isBgm: false);

        float w = 204f;
        var vibration = Switch(panel, "Vibration", UiSprites.vibrate, x, 460f, w, 160f);
        var vib = vibration.gameObject.AddComponent<UIVibrationButton>();
        (vib.myImg, vib.onSprite, vib.offSprite) = (Icon(vibration), UiSprites.vibrate, UiSprites.vibrateOff);
        var shake = Switch(panel, "CameraShake", UiSprites.shake, x + w + UiTheme.gap, 460f, w, 160f);
        var cam = shake.gameObject.AddComponent<UICameraShakeButton>();
        (cam.myImg, cam.onSprite, cam.offSprite) = (Icon(shake), UiSprites.shake, UiSprites.shakeOff);
        ReducedFlashing(panel, x + 2f * (w + UiTheme.gap), 460f, sectionWidth - sectionPadding - (x + 2f * (w + UiTheme.gap)), 160f);

        MoveSpeed(panel, 660f);

        Keyed(At(UiTheme.Small("LanguageCaption", panel, "", TextAnchor.MiddleLeft), sectionPadding, 810f, 900f, 60f), "guide0000");
        float lw = (sectionWidth - 2f * sectionPadding - 3f * UiTheme.gap) / 4f;
        for (int i = 0; i < languageNames.Length; i++)
            At(LanguageOption(panel, i, UiTheme.bodySize), sectionPadding + i * (lw + UiTheme.gap), 880f, lw, 120f);

        ResetProgress(panel, 1040f);
    }

    // A volume from 0 to 100 beside its mute switch: 5 a step with the keys, any with the pointer.
    static void Volume(Component parent, string name, float y, bool isBgm)
    {
        var slider = At(UIBuild.Slider(name, parent, UiTheme.accentDark, UiTheme.accent, UiTheme.text), 236f, y + 52f, 560f, 36f);
        slider.handleRect!.sizeDelta = new Vector2(44f, 52f);
        slider.minValue = 0f;
        slider.maxValue = SoundManager.maxVolume;
        slider.wholeNumbers = true;
        slider.step = 5f;
        var value = At(UiTheme.Body(name + "Value", parent, "", TextAnchor.MiddleRight), 820f, y, 128f, 140f);
        value.color = UiTheme.gold;
        var volume = slider.gameObject.AddComponent<UIVolumeSlider>();
        volume.slider = slider;
        volume.valueText = value;
        volume.isBgm = isBgm;
    }

    // The switch for players who need less flashing: its name, and On or Off.
    static void ReducedFlashing(Component parent, float x, float y, float w, float h)
    {
        var button = At(UiTheme.SecondaryButton("ReducedFlashing", parent, ""), x, y, w, h);
        var name = Keyed(Label(button), "opt0001");
        name.rectTransform.Stretch(left: 24f, right: 24f, bottom: h / 2f);
        name.fontSize = UiTheme.smallSize;
        var state = UiTheme.Body("State", button, "");
        state.rectTransform.Stretch(left: 24f, right: 24f, top: h / 2f);
        state.raycastTarget = false;
        var toggle = button.gameObject.AddComponent<UIReducedFlashingButton>();
        toggle.stateText = state;
        toggle.buttonImage = button.GetComponent<UIImage>();
    }

    // Starting over without deleting files, behind a question.
    static void ResetProgress(Component panel, float y)
    {
        var reset = At(Secondary("ResetProgress", panel, "reset0001"), sectionPadding, y, sectionWidth - 2f * sectionPadding, 110f);
        reset.GetComponent<UIImage>()!.color = new Rgba(0.45f, 0.10f, 0.14f, 1f);
        Bind(reset, () => PopupManager.instance.ShowSelectionPopupResetProgress());
    }

    // A button choosing the i-th language, lit while it is the one in use.
    static UIButton LanguageOption(Component parent, int i, float fontSize)
    {
        var button = UIBuild.Button("Language" + i, parent, UiSprites.languageOff, languageNames[i], fontSize);
        button.GetComponent<UIImage>()!.color = UiTheme.accent;
        var language = button.gameObject.AddComponent<LanguageButton>();
        language.indexNum = i;
        language.boxImage = button.GetComponent<UIImage>();
        language.selSpr = UiSprites.languageOn;
        language.unselSpr = UiSprites.languageOff;
        Bind(button, language.Press);
        return button;
    }

    static UIButton Switch(Component parent, string name, string icon, float x, float y, float w, float h) =>
        At(UiTheme.IconButton(name, parent, icon, 110f), x, y, w, h);

    /// <summary>
    /// Relies on the icon being the button's first child. GetComponent on the button itself would
    /// return its background, which is another UIImage, and a child inserted before the icon would
    /// break the switches here and in the pause menu.
    /// </summary>
    static UIImage Icon(UIButton button) => button.transform.GetChild(0).gameObject.GetComponent<UIImage>()!;

    // The move speed: the slider for the pointer, a tenth down or up with the buttons beside it.
    static void MoveSpeed(Component parent, float y)
    {
        Keyed(At(UiTheme.Body("Caption", parent, "", TextAnchor.MiddleLeft), sectionPadding, y, 300f, 120f), "menu0010");
        var slower = At(UiTheme.SecondaryButton("Slower", parent, "-"), 340f, y + 10f, 100f, 100f);
        var slider = At(UIBuild.Slider("Speed", parent, UiTheme.accentDark, UiTheme.accent, UiTheme.text), 460f, y + 45f, 280f, 30f);
        slider.handleRect!.sizeDelta = new Vector2(40f, 40f);
        slider.minValue = Settings.minMoveSpeed * 10f;
        slider.maxValue = Settings.maxMoveSpeed * 10f;
        slider.wholeNumbers = true;
        var faster = At(UiTheme.SecondaryButton("Faster", parent, "+"), 760f, y + 10f, 100f, 100f);
        var value = At(UiTheme.Body("Value", parent, "", TextAnchor.MiddleRight), 860f, y, 88f, 120f);
        value.color = UiTheme.gold;
        var speed = slider.gameObject.AddComponent<UIMoveSpeedSlider>();
        speed.slider = slider;
        speed.speedText = value;
        Bind(slower, speed.StepDown);
        Bind(faster, speed.StepUp);
    }

    // The six rounds' best records, one row each, numbered by the row's name, with the mark of
    // each round cleared; under them, the call to keep playing.
    static void Ranking(Component parent)
    {
        const float rowsTop = 170f, rowStep = 88f;
        var panel = Section("Ranking", parent, "menu0011", rowsTop + 6f * rowStep + 110f);
        var caption = Keyed(At(UiTheme.Small("Caption", panel, "", TextAnchor.MiddleLeft), sectionPadding, 100f, 600f, 56f), "diff0016");
        caption.color = UiTheme.gold;
        for (int d = 0; d < 6; d++)
        {
            var row = NodeAt((d + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), panel, sectionPadding, rowsTop + d * rowStep,
                sectionWidth - 2f * sectionPadding, 80f);
            var number = At(UiTheme.Body("Rank", row, ""), 0f, 0f, 70f, 80f);
            number.color = UiTheme.dimText;
            var clear = At(Picture("Clear", row, UiSprites.clear, Rgba.white), 80f, 12f, 56f, 56f);
            var rank = row.gameObject.AddComponent<RankTabContent>();
            rank.rankNumText = number;
            rank.difficulty = (GameDifficulty)d;
            rank.clearIcon = clear.gameObject;
            var name = Keyed(At(UiTheme.Body("Round", row, "", TextAnchor.MiddleLeft), 150f, 0f, 420f, 80f), roundNameKeys[d]);
            name.color = Rounds.difficultyLevelColors[d];
            var score = At(UiTheme.Body("Score", row, "0", TextAnchor.MiddleRight), 570f, 0f, 342f, 80f);
            var best = row.gameObject.AddComponent<UITopTotalScoreDisplay>();
            best.isAutoDifficulty = false;
            best.gameDifficulty = (GameDifficulty)d;
            best.isOnce = true;
            best.topTotalScoreText = score;
        }
        var note = Keyed(At(UiTheme.Small("Note", panel, "", TextAnchor.MiddleLeft), sectionPadding, rowsTop + 6f * rowStep + 10f,
            sectionWidth - 2f * sectionPadding, 70f), "pop0034");
        note.color = UiTheme.dimText;
    }

    // The follow buttons: each opens one of the maker's pages, and shows only when its address is set.
    static readonly (string name, string key, Func<GameSettings, string> url, Action<WebLinkManager> open)[] follows =
    {
        ("Facebook", "link0001", s => s.facebookUrl, w => w.OpenFacebook()),
        ("Twitter", "link0002", s => s.twitterUrl, w => w.OpenTwitter()),
        ("Instagram", "link0003", s => s.instagramUrl, w => w.OpenInstagram()),
        ("NaverCafe", "link0004", s => s.naverCafeUrl, w => w.OpenNaverCafe()),
    };

    // The game's title over the maker's line (it opens the maker's page) with the game's version
    // and the link reward; then the follow buttons, the update check and quitting.
    static void About(Component parent, UIManager ui)
    {
        var settings = GameContext.current.settings;
        var panel = UiTheme.Panel("About", parent);
        panel.raycastTarget = false;
        Keyed(At(UiTheme.Heading("Title", panel, ""), sectionPadding, 20f, 600f, 80f), "title").alignment = TextAnchor.MiddleLeft;
        var credits = At(UIBuild.Button("Credits", panel, UiSprites.square, "", UiTheme.smallSize), sectionPadding, 110f, 600f, 130f);
        credits.GetComponent<UIImage>()!.color = Rgba.clear;
        var line = Label(credits);
        line.alignment = TextAnchor.MiddleLeft;
        line.color = UiTheme.dimText;
        line.gameObject.AddComponent<UICreditsText>().txt = line;
        Bind(credits, () => WebLinkManager.instance.OpenHompage());

        var link = AtRight(UiTheme.PrimaryButton("LinkReward", panel, "+1000"), sectionPadding, 110f, 300f, 130f);
        link.GetComponent<UIImage>()!.color = UiTheme.gold;
        Label(link).rectTransform.Stretch(left: 90f);
        At(Picture("Coin", link, UiSprites.coin, Rgba.white), 24f, 33f, 64f, 64f);
        Bind(link, ui.OnClickLinkReward);
        ui.linkReward = link.gameObject;

        float y = 270f;
        var shown = follows.Where(f => !string.IsNullOrEmpty(f.url(settings))).ToArray();
        float w = (sectionWidth - 2f * sectionPadding - 3f * UiTheme.gap) / 4f;
        for (int i = 0; i < shown.Length; i++)
        {
            var follow = shown[i];
            var button = At(Secondary(follow.name, panel, follow.key), sectionPadding + i * (w + UiTheme.gap), y, w, 110f);
            Label(button).fontSize = UiTheme.smallSize;
            Bind(button, () => follow.open(WebLinkManager.instance));
        }
        if (shown.Length > 0) y += 110f + UiTheme.gap;
        // The update check's question leads to the game's store page, so it needs that address.
        if (!string.IsNullOrEmpty(settings.rateUsUrl))
        {
            var update = At(Secondary("UpdateCheck", panel, "link0005"), sectionPadding, y, sectionWidth - 2f * sectionPadding, 110f);
            Bind(update, () => PopupManager.instance.ShowSelectionPopupLocalUpdateCheck());
            y += 110f + UiTheme.gap;
        }

        var quit = At(Secondary("Quit", panel, "menu0013"), sectionPadding, y, sectionWidth - 2f * sectionPadding, 130f);
        quit.GetComponent<UIImage>()!.color = new Rgba(0.45f, 0.10f, 0.14f, 1f);
        Bind(quit, () => PopupManager.instance.ShowSelectionPopupGameQuit());
        panel.rectTransform.sizeDelta = new Vector2(0f, y + 130f + sectionPadding);
    }
}
