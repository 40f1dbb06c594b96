namespace Barricon.Game;

// A timed gift button's label: "Open" while the gift can be taken, else the time left.
public abstract class TimedGiftButton : GiftButton
{
    const string openTextKey = "menu0000";

    protected abstract double RemainingTime(DataManager dm);

    protected override void Refresh()
    {
        double left = RemainingTime(DataManager.instance!);
        if (left <= 0d)
        {
            if (infoText != null) infoText.text = LanguageManager.instance.GetLanguage(openTextKey) ?? "";
            SetColor(useColor);
        }
        else
        {
            if (infoText != null) infoText.text = CountdownText.Format(left);
            SetColor(notUseColor);
        }
    }
}
