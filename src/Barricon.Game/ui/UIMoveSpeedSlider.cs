using System.Globalization;
using Barricon.Engine;

namespace Barricon.Game;

// The hero's move speed in the options: the slider runs in tenths, the label shows the speed.
public sealed class UIMoveSpeedSlider : Behaviour
{
    public UISlider? slider;
    public UIText? speedText;

    protected override void Awake() => slider?.onValueChanged.Add(Moved);

    protected override void OnEnable()
    {
        var data = DataManager.instance;
        if (!GameManager.isManagerReady || slider == null) return;
        slider.SetValueWithoutNotify(data.GetPlayerMoveSpeed() * 10f);
        ShowSpeed();
    }

    // The buttons beside the slider, for the keys and the pad: a tenth down or up.
    public void StepDown() { if (slider != null) slider.value -= 1f; }
    public void StepUp() { if (slider != null) slider.value += 1f; }

    void Moved(float value)
    {
        DataManager.instance.SetPlayerMoveSpeed(value / 10f);
        ShowSpeed();
    }

    void ShowSpeed()
    {
        if (speedText != null && slider != null) speedText.text = (slider.value / 10f).ToString(CultureInfo.InvariantCulture);
    }
}
