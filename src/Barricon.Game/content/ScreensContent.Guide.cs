using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Content;

// The first-run guide on its own canvas over every screen and the gift menu, under the gift
// overlay and the popups, so the reward's coins and notice show over it. Bottom to top: the
// blocker that keeps the screens from the pointer, the touch lock, the welcome guide and the
// menu guide. The guide's pages lie above the touch lock: a lock shown while no page is up
// holds every touch off, and the page that follows it can be pressed at once.
public static partial class ScreensContent
{
    public const int GuideOrder = 200;

    const float pageWidth = 920f, pageHeight = 820f, pageTop = 520f, pageButtonWidth = 440f, guidePictureWidth = 560f;

    public static void BuildGuide(Scene scene, UIGuide guide, UIManager ui)
    {
        var canvas = UIBuild.Canvas("Guide", GuideOrder);
        guide.bgObject = Blocker("GuideBg", canvas).gameObject;
        guide.onlyTouchLockObject = Blocker("OnlyTouchLock", canvas).gameObject;
        guide.tutorialGuideUI = WelcomeGuide(canvas, guide).gameObject;
        guide.menuGuideUI = MenuGuide(canvas, guide, ui).gameObject;
        scene.Add(canvas.gameObject);
    }

    // Takes every press over the whole screen and shows nothing.
    static UIImage Blocker(string name, Component parent)
    {
        var image = UIBuild.Image(name, parent, UiSprites.square, Rgba.clear);
        image.rectTransform.Stretch();
        return image;
    }

    static RectTransform WelcomeGuide(UICanvas canvas, UIGuide guide)
    {
        var root = Group("TutorialGuideUI", canvas);
        var tutorial = root.gameObject.AddComponent<GuideTutorial>();
        tutorial.coverBg = Backdrop(root, 0.9f).gameObject;

        var (language, languagePanel) = Page("Guide0", root, guide);
        Keyed(AtCentre(UiTheme.Heading("Title", languagePanel, ""), 50f, 840f, 100f), "guide0000");
        LanguageChoice(languagePanel);
        tutorial.guide0 = language.gameObject;
        Progress(language, 0);
        Bind(Next(language, languagePanel), tutorial.ShowGuide1);

        var (hello, helloPanel) = Page("Guide1", root, guide);
        Keyed(AtCentre(UiTheme.Title("Text", helloPanel, ""), 220f, 840f, 200f), "guide0002");
        tutorial.guide1 = hello.gameObject;
        Progress(hello, 1);
        Bind(Next(hello, helloPanel), tutorial.ShowGuide2);

        var (welcome, welcomePanel) = Page("Guide2", root, guide);
        AtCentre(Picture("Logo", welcomePanel, "logo", Rgba.white), 90f, 800f, 200f);
        Keyed(AtCentre(UiTheme.Heading("Text", welcomePanel, ""), 340f, 840f, 180f), "guide0003");
        tutorial.guide2 = welcome.gameObject;
        Progress(welcome, 2);
        Bind(Next(welcome, welcomePanel), tutorial.ShowGuide3);

        // How the game is played, in a picture: the shield sends a bullet back at its enemy.
        var (rule, rulePanel) = Page("Guide3", root, guide);
        AtCentre(Picture("Bounce", rulePanel, UiSprites.guideBounce, Rgba.white), 30f, guidePictureWidth, guidePictureWidth / 2f);
        Keyed(AtCentre(UiTheme.Body("Text", rulePanel, ""), 50f + guidePictureWidth / 2f, 840f, 230f), "guide0004").fontSize = UiTheme.smallSize;
        Bind(Next(rule, rulePanel), tutorial.ShowGuide4);
        tutorial.guide3 = Progress(rule, 3).gameObject;

        // And how it is steered, with the player's own hands: the keys, a pad, the mouse or a touch.
        var (hands, handsPanel) = Page("Guide4", root, guide);
        var hint = hands.gameObject.AddComponent<UIControlHint>();
        hint.picture = AtCentre(Picture("Hands", handsPanel, "", Rgba.white), 30f, guidePictureWidth, guidePictureWidth / 2f);
        hint.line = AtCentre(UiTheme.Body("Steer", handsPanel, ""), 50f + guidePictureWidth / 2f, 840f, 130f);
        Keyed(AtCentre(UiTheme.Heading("Text", handsPanel, ""), 180f + guidePictureWidth / 2f, 840f, 80f), "guide0005");
        Bind(Next(hands, handsPanel), tutorial.ShowGuide5);
        tutorial.guide4 = Progress(hands, 4).gameObject;
        tutorial.guide5 = Progress(TextPage("Guide5", root, guide, "guide0007", tutorial.ShowGuideTraning), 5).gameObject;

        var (offer, offerPanel) = Page("GuideTutorial", root, guide);
        Keyed(AtCentre(UiTheme.Body("Text", offerPanel, ""), 90f, 820f, 380f), "guide0001").color = UiTheme.dimText;
        var start = AtCentre(Primary("TrainingStart", offerPanel, "guide0006"), pageHeight - 60f - UiTheme.buttonHeight, 640f, UiTheme.buttonHeight);
        Bind(start, tutorial.TraningStart);
        DefaultFocus(offer, start);
        tutorial.guideTutorial = offer.gameObject;
        Progress(offer, 6);
        return root;
    }

    static RectTransform MenuGuide(UICanvas canvas, UIGuide guide, UIManager ui)
    {
        var root = Group("MenuGuideUI", canvas);
        var menu = root.gameObject.AddComponent<GuideMenu>();
        menu.onlyTouchLockObject = guide.onlyTouchLockObject;
        // While touches are held off, the box the coins buy is marked; the last page's cover dims it.
        menu.boxPointer = Frame("BoxPointer", root, Find(ui.giftMenuUI!.transform, "NormalGiftBox")!).gameObject;
        menu.coverBg = Backdrop(root, 0.9f).gameObject;

        var (reward, rewardPanel) = Page("MenuGuide1", root, guide);
        AtCentre(Picture("Coin", rewardPanel, UiSprites.coin, Rgba.white), 80f, 180f, 180f);
        Keyed(AtCentre(UiTheme.Heading("Text", rewardPanel, ""), 300f, 840f, 240f), "guide0008");
        menu.guide1 = reward.gameObject;
        Bind(Next(reward, rewardPanel), menu.ShowGuide2);

        // The menu button, lit through the cover; pressing it opens the menu as the real one does.
        var menuPage = Group("MenuGuide2", root);
        var callout = AtCentre(UiTheme.EdgedPanel("Panel", menuPage, UiTheme.gold), 260f, pageWidth, 260f);
        Keyed(UiTheme.Heading("Text", callout, ""), "guide0009").rectTransform.Stretch(40f, 30f, 40f, 30f);
        Skip(menuPage, guide);
        var menuHole = Pointer("GuideMenuButton", menuPage, Find(ui.mainUI!.transform, "MenuButton")!);
        var lit = UiTheme.Rounded(UIBuild.Image("Lit", menuHole, UiTheme.buttonSprite, UiTheme.accentDark));
        lit.raycastTarget = false;
        lit.rectTransform.Stretch(pointerEdge, pointerEdge, pointerEdge, pointerEdge);
        var icon = UIBuild.Image("Icon", menuHole, UiSprites.menu, UiTheme.text);
        icon.raycastTarget = false;
        icon.rectTransform.Place(centre, Vector2.Zero, new Vector2(84f));
        Bind(menuHole, () => { ui.ShowMenuUI(); menu.ShowGuide3(); });
        DefaultFocus(menuPage, menuHole);
        menu.guide2 = menuPage.gameObject;

        // No cover: the menu is what is shown; the guide's background keeps it from the pointer but for
        // the gift boxes' entry.
        var gifts = Group("MenuGuide3", root);
        var giftsHole = Pointer("GuideGifts", gifts, Find(ui.menuUI!.transform, "Gifts")!);
        Bind(giftsHole, () => { ui.ShowGiftMenuUI(); menu.ShowGuide4(); });
        var note = AtCentre(UiTheme.EdgedPanel("Panel", gifts, UiTheme.gold), 1240f, pageWidth, 300f);
        Keyed(UiTheme.Heading("Text", note, ""), "guide0010").rectTransform.Stretch(40f, 30f, 40f, 30f);
        Skip(gifts, guide);
        DefaultFocus(gifts, giftsHole);
        menu.guide3 = gifts.gameObject;

        var (play, playPanel) = Page("MenuGuide4", root, guide);
        Keyed(AtCentre(UiTheme.Heading("Text", playPanel, ""), 60f, 840f, 500f), "guide0011");
        Bind(Next(play, playPanel), () => { ui.HideMenuUI(); guide.HideGuide(); });
        menu.guide4 = play.gameObject;
        return root;
    }

    // A page: a panel in the middle of the screen and the skip button in the bottom-right corner,
    // clear of what the menu guide points at.
    static (RectTransform page, UIImage panel) Page(string name, Component parent, UIGuide guide)
    {
        var page = Group(name, parent);
        var panel = AtCentre(UiTheme.EdgedPanel("Panel", page, UiTheme.panelEdge), pageTop, pageWidth, pageHeight);
        Skip(page, guide);
        return (page, panel);
    }

    static RectTransform TextPage(string name, Component parent, UIGuide guide, string key, Action next)
    {
        var (page, panel) = Page(name, parent, guide);
        Keyed(AtCentre(UiTheme.Body("Text", panel, ""), 60f, 840f, pageHeight - 120f - UiTheme.buttonHeight), key);
        Bind(Next(page, panel), next);
        return page;
    }

    // A row of dots above the page's button, one for each welcome page, this page's lit.
    static RectTransform Progress(RectTransform page, int index)
    {
        const int count = 7;
        const float size = 28f, step = 56f;
        for (int i = 0; i < count; i++)
        {
            var dot = Picture("Step" + i, page, UiSprites.circle, i == index ? UiTheme.accent : UiTheme.dimText.WithAlpha(0.4f));
            AtCentre(dot, pageTop + pageHeight - 60f - UiTheme.buttonHeight - 52f, size, size).rectTransform.anchoredPosition += new Vector2((i - (count - 1) / 2f) * step, 0f);
        }
        return page;
    }

    static UIButton Next(Component page, UIImage panel)
    {
        var next = AtCentre(Primary("Next", panel, "guide0012"), pageHeight - 60f - UiTheme.buttonHeight, pageButtonWidth, UiTheme.buttonHeight);
        DefaultFocus(page, next);
        return next;
    }

    static void Skip(Component page, UIGuide guide) =>
        Bind(AtRight(Secondary("Skip", page, "guide0013"), UiTheme.margin, UIRoot.ReferenceHeight - UiTheme.margin - rowHeight, 320f, rowHeight),
            guide.SkipTutorial);

    const float pointerEdge = 10f;

    // A button laid over something on the screens below, a gold frame around it that lets it show through.
    static UIButton Pointer(string name, Component parent, GameObject target)
    {
        var frame = Frame(name, parent, target);
        frame.raycastTarget = true;
        return frame.gameObject.AddComponent<UIButton>();
    }

    // A gold frame that keeps around its target on the screens below; it takes no press itself.
    static UIImage Frame(string name, Component parent, GameObject target)
    {
        var hole = UIBuild.Image(name, parent, UiSprites.square, Rgba.clear);
        hole.raycastTarget = false;
        var follow = hole.gameObject.AddComponent<UIGuidePointer>();
        follow.target = target.GetComponent<RectTransform>();
        follow.margin = 2f * pointerEdge;
        foreach (var (edge, min, max) in new[]
        {
            ("Top", new Vector2(0f, 0f), new Vector2(1f, 0f)), ("Bottom", new Vector2(0f, 1f), new Vector2(1f, 1f)),
            ("Left", new Vector2(0f, 0f), new Vector2(0f, 1f)), ("Right", new Vector2(1f, 0f), new Vector2(1f, 1f)),
        })
        {
            var bar = Picture(edge, hole, UiSprites.square, UiTheme.gold);
            var rt = bar.rectTransform;
            rt.anchorMin = min;
            rt.anchorMax = max;
            rt.pivot = new Vector2(min.X == max.X ? min.X : 0.5f, min.Y == max.Y ? min.Y : 0.5f);
            rt.sizeDelta = min.X == max.X ? new Vector2(pointerEdge, 0f) : new Vector2(0f, pointerEdge);
        }
        return hole;
    }

    // The four languages, two by two; the display language is lit.
    static void LanguageChoice(Component panel)
    {
        const float w = 380f, h = 150f;
        for (int i = 0; i < languageNames.Length; i++)
        {
            float x = (pageWidth - 2f * w - UiTheme.gap) / 2f + i % 2 * (w + UiTheme.gap);
            At(LanguageOption(panel, i, UiTheme.headingSize), x, 180f + i / 2 * (h + UiTheme.gap), w, h);
        }
    }
}
