using System.Numerics;
using Barricon.Engine;
using Barricon.Game;

namespace Barricon.Desktop.Monetisation;

// The frame every house card shares: a canvas above all screens, a dark backdrop that takes
// every click meant for what is under it, and a panel with the game's cyan edge.
internal static class CardLook
{
    public const int SortOrder = 1000;
    public static readonly Vector2 panelSize = new(880f, 1240f);

    public static UICanvas Canvas(string name) => UIBuild.Canvas(name, SortOrder);

    // The card's safe button is lit for the keys and the pad while the card is up, and the back
    // key presses it, so neither reaches a button under the card.
    public static void SafeButton(UICanvas canvas, UIButton button)
    {
        canvas.gameObject.AddComponent<UIDefaultFocus>().target = button;
        canvas.gameObject.AddComponent<UIBackButton>().button = button;
    }

    // The panel, centred, on its backdrop.
    public static UIImage Frame(UICanvas canvas, Vector2 size)
    {
        UIBuild.Image("Backdrop", canvas, "square", new Rgba(0f, 0f, 0f, 0.82f)).rectTransform.Stretch();
        var edge = UiTheme.Rounded(UIBuild.Image("Edge", canvas, UiTheme.panelSprite, UiTheme.panelEdge));
        edge.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size + new Vector2(12f, 12f));
        var panel = UiTheme.Panel("Panel", canvas);
        panel.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        return panel;
    }

    // The game in one picture: the hero with its shield in the arena ring, enemy bullets closing in.
    public static void Arena(Component parent, Vector2 centre, float size)
    {
        Picture(parent, "ArenaRing", "ring", UiTheme.accent.WithAlpha(0.6f), centre, size);
        var heroAt = centre + new Vector2(0f, size * 0.05f);
        Picture(parent, "Hero", "hero/a_ch_0001_normal", Rgba.white, heroAt, size * 0.3f);
        Picture(parent, "Shield", "hero/shield", UiTheme.accent, heroAt, size * 0.5f);
        var red = new Rgba(1f, 0.3f, 0.32f, 1f);
        for (int i = 0; i < 5; i++)
        {
            float a = -MathF.PI / 2f + (i - 2) * 0.55f;
            Picture(parent, "Bullet" + i, "bullet/near", red, heroAt + new Vector2(MathF.Cos(a), MathF.Sin(a)) * size * 0.4f, size * 0.1f);
        }
    }

    // A square picture centred at a point measured from the top middle of its parent.
    public static UIImage Picture(Component parent, string name, string sprite, Rgba color, Vector2 centre, float size)
    {
        var image = UIBuild.Image(name, parent, sprite, color);
        image.raycastTarget = false;
        image.rectTransform.Place(new Vector2(0.5f, 0f), centre, new Vector2(size, size));
        image.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        return image;
    }
}
