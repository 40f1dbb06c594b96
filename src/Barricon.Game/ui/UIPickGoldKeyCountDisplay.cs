/*
 * Polls DataManager for the gold key count on enabling and, unless isOnce is set, on each update.
 */
using Barricon.Engine;

namespace Barricon.Game;

// The gold keys picked up in this run.
public sealed class UIPickGoldKeyCountDisplay : Behaviour, IUpdate
{
    public bool isOnce;
    public UINumberLabel? pickGoldKeyCountText;

    protected override void OnEnable()
    {
        if (GameManager.isManagerReady) ReadOut();
    }

    public void Update()
    {
        if (!isOnce && GameManager.isManagerReady) ReadOut();
    }

    void ReadOut()
    {
        // Polling stays cheap: the label returns early when the characters are unchanged.
        pickGoldKeyCountText?.SetInt(DataManager.instance.GetDataPickGoldKeyCount());
    }
}
