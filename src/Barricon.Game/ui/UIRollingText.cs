using Barricon.Engine;

namespace Barricon.Game;

// Shows its texts in turn, one every half second, from the first each time it is shown.
public sealed class UIRollingText : Behaviour
{
    public UIText? txt;
    public string[] rollingStrings = Array.Empty<string>();
    public int idxNum;

    readonly Action roll;

    public UIRollingText() { roll = Roll; }

    // Hiding stops it: a hidden object's timed calls are dropped.
    protected override void OnEnable()
    {
        idxNum = 0;
        Roll();
        InvokeRepeating(roll, 0.5f, 0.5f);
    }

    void Roll()
    {
        if (rollingStrings.Length == 0) return;
        if (txt != null) txt.text = rollingStrings[idxNum];
        idxNum = (idxNum + 1) % rollingStrings.Length;
    }
}
