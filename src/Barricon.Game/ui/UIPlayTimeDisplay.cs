/*
 * Polls DataManager for the play time on enabling and, unless isOnce is set, on each update.
 */
using Barricon.Engine;

namespace Barricon.Game;

// The run's play time with two decimals and digit groups (1,234.56).
public sealed class UIPlayTimeDisplay : Behaviour, IUpdate
{
    public bool isOnce;
    public UINumberLabel? playTimeText;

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
        // Rounded to hundredths by the label: 75.5 becomes 7550, shown as 75.50.
        playTimeText?.SetGrouped2(DataManager.instance.GetDataPlayTime());
    }
}
