/*
 * Asks the player to accept or refuse one purchase and reports the answer through one of two
 * callbacks. Make returns a fully built card; its caller then sets the callbacks and adds the
 * card's game object to the scene. Both buttons end in Answer, which closes the card and lets only
 * the first answer count.
 */
using System.Numerics;
using Barricon.Engine;
using Barricon.Game;

namespace Barricon.Desktop.Monetisation;

// The sandbox store's payment question: the product and its price, with Ok and Cancel.
public sealed class PurchaseConfirmCard : Behaviour
{
    static readonly Vector2 size = new(880f, 760f);

    public string title { get; private set; } = "";
    public string price { get; private set; } = "";
    public bool isAnswered { get; private set; }
    public UIButton okButton { get; private set; } = null!;
    public UIButton cancelButton { get; private set; } = null!;

    /// <summary>
    /// LocalStore forgets its pending card in both callbacks; if one were left null, the card would
    /// close and later purchases would be refused as still pending.
    /// </summary>
    internal Action? confirmed, cancelled;

    public static PurchaseConfirmCard Make(string title, string price)
    {
        var canvas = CardLook.Canvas("PurchaseConfirmCard");
        var card = canvas.gameObject.AddComponent<PurchaseConfirmCard>();
        // Build reads title and price for its labels, so both are set before it runs.
        card.title = title;
        card.price = price;
        card.Build(canvas);
        return card;
    }

    void Build(UICanvas canvas)
    {
        var panel = CardLook.Frame(canvas, size);
        var store = UiTheme.Small("Store", panel, LanguageManager.Text("store0007"));
        store.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(800f, 60f));
        var name = UiTheme.Heading("Product", panel, title);
        name.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 140f), new Vector2(800f, 200f));
        var cost = UiTheme.Title("Price", panel, price);
        cost.color = UiTheme.gold;
        // The price row spans 360 to 500 of the panel's 760, leaving 260 for the buttons at the
        // bottom edge.
        cost.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 360f), new Vector2(800f, 140f));
        cancelButton = UiTheme.SecondaryButton("Cancel", panel, LanguageManager.Text("pop0036"));
        cancelButton.rectTransform.Place(new Vector2(0f, 1f), new Vector2(UiTheme.margin, -UiTheme.margin), new Vector2(370f, UiTheme.buttonHeight));
        cancelButton.onClick.Add(Cancel);
        okButton = UiTheme.PrimaryButton("Ok", panel, LanguageManager.Text("pop0035"));
        okButton.rectTransform.Place(new Vector2(1f, 1f), new Vector2(-UiTheme.margin, -UiTheme.margin), new Vector2(370f, UiTheme.buttonHeight));
        okButton.onClick.Add(Confirm);
        // Ok spends money: the keys and the pad start on Cancel.
        CardLook.SafeButton(canvas, cancelButton);
    }

    public void Confirm() => Answer(confirmed);

    public void Cancel() => Answer(cancelled);

    void Answer(Action? then)
    {
        if (isAnswered) return;
        // Set before the callback runs, so a callback that answers again is ignored.
        isAnswered = true;
        scene.Destroy(gameObject);
        then?.Invoke();
    }
}
