using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Content;

// The hero screen: the walking preview in the field, under it the pages of the heroes (each a
// card under the screen's title), and under them the action buttons that fit how the chosen
// hero is played or won.
public static partial class ScreensContent
{
    const float pagerTop = 1290f, pagerHeight = 270f, actionsTop = 1614f;

    static void BuildHeroSelect(UICanvas canvas, UIManager ui, GameManager gm)
    {
        var screen = Group("CharacterSelectUI", canvas);
        ui.characterSelectUI = screen.gameObject;
        screen.gameObject.AddComponent<UICharacterSelect>();
        // The train mode says so beside the gate, since its hero screen is the main one's.
        if (gm.gameMode == GameMode.Train)
            Keyed(At(UiTheme.Body("Mode", screen, "", TextAnchor.MiddleLeft), UiTheme.margin, 166f, 400f, 70f), "pvp0009").color = UiTheme.accent;

        var pager = UIBuild.Pager("Heroes", screen, UIRoot.ReferenceWidth);
        At(pager, 0f, pagerTop, UIRoot.ReferenceWidth, pagerHeight);
        // The arrow keys and the pad's shoulder buttons turn the pages; the D-pad stays free to
        // move between the buttons, side by side ones included.
        pager.previousKeys = new[] { Key.Left, Key.PadL1 };
        pager.nextKeys = new[] { Key.Right, Key.PadR1 };
        var heroes = pager.gameObject.AddComponent<UICharacterSelectPager>();
        heroes.pager = pager;
        heroes.pageTemplate = new Prefab("HeroPage", HeroPage);
        heroes.pageText = AtCentre(UiTheme.Small("PageNumber", screen, ""), pagerTop + pagerHeight - 4f, 300f, 44f);
        var previous = At(UiTheme.IconButton("Previous", screen, UiSprites.back, 64f), UiTheme.margin, pagerTop + 55f, 110f, 140f);
        var nextPage = AtRight(UiTheme.IconButton("Next", screen, UiSprites.next, 64f), UiTheme.margin, pagerTop + 55f, 110f, 140f);
        Bind(previous, heroes.Previous);
        Bind(nextPage, heroes.Next);

        var actions = NodeAt("Actions", screen, 0f, actionsTop, UIRoot.ReferenceWidth, UIRoot.ReferenceHeight - actionsTop);
        ui.playBtnGroupPlayable = PlayableGroup(actions, gm).gameObject;
        ui.playBtnGroupNprizeAndInAppPurchase = LockedGroup(actions, ui, "NprizeAndInAppPurchase", gm, "menu0002").gameObject;
        ui.playBtnGroupNSprizeAndInAppPurchase = LockedGroup(actions, ui, "NSprizeAndInAppPurchase", gm, "menu0002", "menu0003").gameObject;
        ui.playBtnGroupSprizeAndInAppPurchase = LockedGroup(actions, ui, "SprizeAndInAppPurchase", gm, "menu0003").gameObject;
        var storeOnly = LockedGroup(actions, ui, "OnlyInAppPurchase", gm);
        Keyed(At(UiTheme.Small("Note", storeOnly, "", TextAnchor.MiddleLeft), UiTheme.margin, 150f, 700f, 100f), "main0008");
        ui.playBtnGroupOnlyInAppPurchase = storeOnly.gameObject;
        var mission = LockedGroup(actions, ui, "Mission", gm);
        At(Picture("Lock", mission, UiSprites.lockIcon, Rgba.white), UiTheme.margin + 20f, 160f, 80f, 80f);
        ui.playBtnGroupMission = mission.gameObject;
    }

    // The hero is playable: START (to round selection), the training and the extra life.
    static RectTransform PlayableGroup(Component parent, GameManager gm)
    {
        var group = Group("PlayBtnGroupPlayable", parent);
        var training = At(Secondary("Training", group, "main0004"), UiTheme.margin, 0f, 330f, 130f);
        var start = AtRight(Primary("Start", group, "main0005"), UiTheme.margin, 0f, 620f, 130f);
        Label(start).fontSize = UiTheme.headingSize;
        Bind(start, gm.DifficultySelect);
        Bind(training, gm.TraningStart);
        // The extra-life buttons, offered only while no extra life is held for the next run; the
        // train mode never adds it.
        if (gm.gameMode == GameMode.Train)
        {
            DefaultFocus(group, start);
            return group;
        }
        var addHp = NodeAt("AddHpBtnGroup", group, 0f, 150f, UIRoot.ReferenceWidth, 100f);
        group.gameObject.AddComponent<UIAddHpDisplay>().btnGroup = addHp.gameObject;
        var byAd = At(Secondary("AddHpByAd", addHp, "main0001"), UiTheme.margin, 0f, 480f, 100f);
        var byCoin = AtRight(Secondary("AddHpByCoin", addHp, "main0002"), UiTheme.margin, 0f, 480f, 100f);
        Label(byAd).fontSize = UiTheme.smallSize;
        Label(byCoin).fontSize = UiTheme.smallSize;
        Bind(byAd, () => AdsManager.instance?.ShowAddHpAd());
        Bind(byCoin, () => DataManager.instance?.SetAdditionalHpByCoin());
        DefaultFocus(group, start);
        return group;
    }

    // A hero not yet owned: free play by video (START while it lasts, the wait after it), and the
    // ways to win it, which open the menu's gift boxes and store.
    static RectTransform LockedGroup(Component parent, UIManager ui, string kind, GameManager gm, params string[] boxKeys)
    {
        var group = Group("PlayBtnGroup" + kind, parent);
        var freePlay = group.gameObject.AddComponent<CharSelectButtonGroup>();
        // SELECT: the hero is only borrowed, so its button picks it for a round rather than starting.
        var start = AtRight(Primary("SelectDifficulty", group, "main0006"), UiTheme.margin, 0f, 620f, 130f);
        Label(start).rectTransform.Stretch(left: 16f, right: 16f, bottom: 40f);
        Countdown<FreePlayLimitTime>(start, UiTheme.accentDark);
        Bind(start, gm.DifficultySelect);
        var ad = AtRight(Primary("AdPlay", group, "diff0015"), UiTheme.margin, 0f, 620f, 130f);
        Bind(ad, () => AdsManager.instance?.ShowFreePlayAd());
        var wait = AtRight(Secondary("WaitAd", group, "diff0015"), UiTheme.margin, 0f, 620f, 130f);
        Label(wait).rectTransform.Stretch(left: 16f, right: 16f, bottom: 40f);
        Label(wait).fontSize = UiTheme.smallSize;
        Countdown<FreePlayWaitTime>(wait, UiTheme.gold);
        wait.interactable = false;
        freePlay.selectDifficultyBtn = start.gameObject;
        freePlay.adPlayBtn = ad.gameObject;
        freePlay.waitAdBtn = wait.gameObject;

        // Buys the hero; its price along the bottom.
        var store = At(Secondary("Store", group, "menu0006"), UiTheme.margin, 0f, 330f, 130f);
        Label(store).rectTransform.Stretch(left: 16f, right: 16f, bottom: 40f);
        var price = UiTheme.Small("Price", store, "-");
        price.rectTransform.Stretch(top: 84f, bottom: 6f);
        price.color = UiTheme.gold;
        store.gameObject.AddComponent<CharPurchaseButton>().localizedPriceText = price;
        float x = UiTheme.margin;
        foreach (var key in boxKeys)
        {
            var box = At(Secondary("Box " + key, group, key), x, 150f, 480f, 100f);
            Label(box).fontSize = UiTheme.smallSize;
            Bind(box, () =>
            {
                ui.ShowMenuUI();
                ui.ShowGiftMenuUI();
            });
            x += 480f + UiTheme.gap;
        }
        // START while free play lasts, else the video that brings it, else (while it waits) the store.
        group.gameObject.AddComponent<UIDefaultFocus>().orElse = new UISelectable[] { start, ad, store };
        return group;
    }

    // The free play's time left, or the wait, along the bottom of its button.
    static void Countdown<T>(UIButton button, Rgba colour) where T : FreePlayCountdown, new()
    {
        var time = UiTheme.Small("Time", button, "");
        time.rectTransform.Stretch(top: 92f, bottom: 6f);
        time.color = colour;
        time.gameObject.AddComponent<T>().timeTxt = time;
    }

    // One hero's page: a card under the screen's title with the hero's picture, name and grade,
    // a dot while it is new and a lock over the faded picture while it cannot be played.
    static GameObject HeroPage()
    {
        var page = new GameObject("HeroPage");
        var root = page.AddComponent<RectTransform>();
        var card = AtCentre(UiTheme.Panel("Card", root), 0f, 760f, 230f);
        card.raycastTarget = false;
        var picture = At(Picture("Picture", card, UiSprites.circle, Rgba.white), 36f, 25f, 180f, 180f);
        var newIcon = At(Picture("New", card, UiSprites.circle, UiTheme.danger), 184f, 20f, 40f, 40f);
        var lockIcon = At(Picture("Lock", card, UiSprites.lockIcon, Rgba.white), 86f, 75f, 80f, 80f);
        Keyed(At(UiTheme.Small("Title", card, "", TextAnchor.MiddleLeft), 250f, 18f, 480f, 50f), "main0003");
        var name = At(UiTheme.Heading("Name", card, ""), 250f, 68f, 480f, 86f);
        name.alignment = TextAnchor.MiddleLeft;
        var grade = At(UiTheme.Heading("Grade", card, ""), 250f, 150f, 480f, 66f);
        grade.alignment = TextAnchor.MiddleLeft;
        var view = page.AddComponent<UICharacterSelectPage>();
        view.image = picture;
        view.newIcon = newIcon.gameObject;
        view.lockIcon = lockIcon.gameObject;
        view.heroClassText = grade;
        view.nameText = name;
        return page;
    }
}
