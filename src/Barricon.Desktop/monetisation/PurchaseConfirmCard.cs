using Barricon.Engine;

namespace Barricon.Desktop.Monetisation;

// The sandbox store's payment question: the product and its price, with Buy and Cancel.
public sealed class PurchaseConfirmCard : Behaviour
{
    public string title = "", price = "";
    public bool isAnswered { get; private set; }

    internal Action? confirmed, cancelled;

    public void Confirm() => Answer(confirmed);

    public void Cancel() => Answer(cancelled);

    void Answer(Action? then)
    {
        if (isAnswered) return;
        isAnswered = true;
        scene.Destroy(gameObject);
        then?.Invoke();
    }
}
