using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Content;

// The hero screen: the walking preview in the field, under it the pages of the heroes (each the
// hero large over its card), and under them the action buttons that fit how the chosen hero is
// played or won.
public static partial class ScreensContent
{
    // The pages reach up over the field's bottom edge, where the hero's figure stands; the card
    // itself starts under the wall ring.
    const float pagerTop = 1130f, cardTop = 230f, cardHeight = 200f, pagerHeight = cardTop + cardHeight, actionsTop = 1614f;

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
        heroes.pageText = AtCentre(UiTheme.Small("PageNumber", screen, ""), pagerTop + pagerHeight + 2f, 300f, 44f);
        float arrowsTop = pagerTop + cardTop + (cardHeight - 140f) / 2f;
        var previous = At(UiTheme.IconButton("Previous", screen, UiSprites.back, 64f), UiTheme.margin, arrowsTop, 110f, 140f);
        var nextPage = AtRight(UiTheme.IconButton("Next", screen, UiSprites.next, 64f), UiTheme.margin, arrowsTop, 110f, 140f);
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
        Bind(byAd, () => AdsManager.instance.ShowAddHpAd());
        Bind(byCoin, () => DataManager.instance.SetAdditionalHpByCoin());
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
        Bind(ad, () => AdsManager.instance.ShowFreePlayAd());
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

    // One hero's page: the hero large in a light of its grade's colour, standing over its card
    // with its name and grade, the NEW mark while it was never played; while it cannot be played, a dark
    // silhouette with a lock, and on the card the boxes it comes out of and its price.
    static GameObject HeroPage()
    {
        var page = new GameObject("HeroPage");
        var root = page.AddComponent<RectTransform>();
        var light = At(Picture("Light", root, "soft", Rgba.white), 90f, 0f, 440f, 440f);
        var card = At(UiTheme.Panel("Card", root), 160f, cardTop, 760f, cardHeight);
        card.raycastTarget = false;
        var picture = At(Picture("Picture", root, UiSprites.circle, Rgba.white), 100f, 10f, 420f, 420f);
        var newIcon = At(Picture("New", root, UiSprites.newMark, Rgba.white), 400f, 60f, 130f, 65f);
        var lockIcon = At(Picture("Lock", root, UiSprites.lockIcon, Rgba.white), 255f, 165f, 110f, 110f);
        Keyed(At(UiTheme.Small("Title", card, "", TextAnchor.MiddleLeft), 370f, 14f, 370f, 44f), "main0003");
        var name = At(UiTheme.Heading("Name", card, ""), 370f, 56f, 370f, 80f);
        name.alignment = TextAnchor.MiddleLeft;
        var grade = At(UiTheme.Body("Grade", card, ""), 370f, 136f, 150f, 52f);
        grade.alignment = TextAnchor.MiddleLeft;

        // How a hero not owned is won: out of a box (one picture per box), for its price, or both.
        var ways = NodeAt("Ways", card, 520f, 132f, 220f, 60f);
        var normalBox = At(Picture("NormalBox", ways, UiSprites.normalBox, Rgba.white), 0f, 2f, 56f, 56f);
        var specialBox = At(Picture("SpecialBox", ways, UiSprites.specialBox, Rgba.white), 60f, 2f, 56f, 56f);
        var price = At(UiTheme.Small("Price", ways, "", TextAnchor.MiddleRight), 60f, 0f, 160f, 60f);
        price.color = UiTheme.gold;

        var view = page.AddComponent<UICharacterSelectPage>();
        view.image = picture;
        view.lightImage = light;
        view.newIcon = newIcon.gameObject;
        view.lockIcon = lockIcon.gameObject;
        view.heroClassText = grade;
        view.nameText = name;
        view.waysGroup = ways.gameObject;
        view.normalBoxIcon = normalBox.gameObject;
        view.specialBoxIcon = specialBox.gameObject;
        view.priceText = price;
        return page;
    }
}
