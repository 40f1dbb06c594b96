/*
 * Copies the coin count from DataManager to a label on enabling and each update while the manager
 * is ready; with isOnce set, only enabling reads.
 */
using Barricon.Engine;

namespace Barricon.Game;

// The coins picked up in this run.
public sealed class UIPickCoinCountDisplay : Behaviour, IUpdate
{
    public bool isOnce;
    public UINumberLabel? pickCoinCountText;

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
        pickCoinCountText?.SetInt(DataManager.instance.GetDataPickCoinCount());
    }
}
