using Barricon.Engine;

namespace Barricon.Game;

// The one look of every screen: colours, type sizes and spacing in the 1080 x 1920
// reference units, and the few building blocks each screen is made of.
public static class UiTheme
{
    // Colours: a dark night-blue base, cyan for the hero side and actions, gold for rewards.
    public static readonly Rgba background = new(0.03f, 0.04f, 0.08f, 0.92f);
    public static readonly Rgba panel = new(0.08f, 0.10f, 0.18f, 0.96f);
    public static readonly Rgba panelEdge = new(0.25f, 0.75f, 1.00f, 1f);
    public static readonly Rgba accent = new(0.25f, 0.85f, 1.00f, 1f);
    public static readonly Rgba accentDark = new(0.07f, 0.32f, 0.48f, 1f);
    public static readonly Rgba gold = new(1.00f, 0.84f, 0.25f, 1f);
    public static readonly Rgba danger = new(1.00f, 0.32f, 0.36f, 1f);
    public static readonly Rgba good = new(0.40f, 1.00f, 0.55f, 1f);
    public static readonly Rgba text = new(0.95f, 0.97f, 1.00f, 1f);
    public static readonly Rgba dimText = new(0.62f, 0.70f, 0.82f, 1f);
    public static readonly Rgba disabled = new(0.35f, 0.38f, 0.45f, 1f);

    // Type sizes.
    public const float titleSize = 96f;
    public const float headingSize = 64f;
    public const float bodySize = 44f;
    public const float smallSize = 34f;

    // Spacing.
    public const float margin = 48f;
    public const float gap = 24f;
    public const float buttonHeight = 140f;
    public const float barHeight = 120f;
    // Rounded corners of panels and buttons, drawn at this size whatever the element's shape.
    public const float corner = 36f;
    public const float edgeWidth = 6f;

    // Sprites of the stock atlas the blocks are drawn with.
    public const string panelSprite = "box";
    public const string buttonSprite = "box";

    public static UIImage Panel(string name, Component parent, Rgba? color = null) =>
        Rounded(UIBuild.Image(name, parent, panelSprite, color ?? panel));

    // Keeps the box sprite's corners round on an element of any size.
    public static UIImage Rounded(UIImage image)
    {
        image.sliceBorder = corner;
        return image;
    }

    // A dark panel with a coloured edge; the edge is the returned picture, so tinting it
    // recolours the edge alone. Children go on top of the fill.
    public static UIImage EdgedPanel(string name, Component parent, Rgba edge)
    {
        var outer = Rounded(UIBuild.Image(name, parent, panelSprite, edge));
        var fill = Rounded(UIBuild.Image("Fill", outer, panelSprite, panel));
        fill.rectTransform.Stretch(edgeWidth, edgeWidth, edgeWidth, edgeWidth);
        return outer;
    }

    // The main action of a screen: filled in the accent colour with dark text. Every button of
    // the theme dips as it is pressed.
    public static UIButton PrimaryButton(string name, Component parent, string label)
    {
        var b = UIBuild.Button(name, parent, buttonSprite, label, bodySize);
        Rounded(b.GetComponent<UIImage>()!).color = accent;
        b.gameObject.GetComponentInChildren<UIText>()!.color = new Rgba(0.02f, 0.06f, 0.12f, 1f);
        UIPressScale.On(b);
        return b;
    }

    // Everything else: a dark button with light text.
    public static UIButton SecondaryButton(string name, Component parent, string label)
    {
        var b = UIBuild.Button(name, parent, buttonSprite, label, bodySize);
        Rounded(b.GetComponent<UIImage>()!).color = accentDark;
        b.gameObject.GetComponentInChildren<UIText>()!.color = text;
        UIPressScale.On(b);
        return b;
    }

    // A square button showing a picture (pause, close, the option switches).
    public static UIButton IconButton(string name, Component parent, string icon, float iconSize = 84f)
    {
        var b = UIBuild.Button(name, parent, buttonSprite);
        Rounded(b.GetComponent<UIImage>()!).color = accentDark;
        var picture = UIBuild.Image("Icon", b, icon, text);
        picture.raycastTarget = false;
        picture.rectTransform.Place(new System.Numerics.Vector2(0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(iconSize));
        UIPressScale.On(b);
        return b;
    }

    public static UIText Title(string name, Component parent, string content) =>
        UIBuild.Text(name, parent, content, titleSize, TextAnchor.MiddleCenter, text);

    public static UIText Heading(string name, Component parent, string content) =>
        UIBuild.Text(name, parent, content, headingSize, TextAnchor.MiddleCenter, text);

    public static UIText Body(string name, Component parent, string content, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        UIBuild.Text(name, parent, content, bodySize, alignment, text);

    public static UIText Small(string name, Component parent, string content, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        UIBuild.Text(name, parent, content, smallSize, alignment, dimText);
}
