using Barricon.Engine;

namespace Barricon.Game;

// Tints decor in the colour of the moment: the training colour on hero selection and in training,
// the round's colour when a run starts. Each picture keeps its own opacity.
public sealed class SpriteColorChanger : Behaviour
{
    public SpriteRenderer[] mySpriteRenderers = Array.Empty<SpriteRenderer>();
    public UIText[] myTexts = Array.Empty<UIText>();

    protected override void Start()
    {
        GameEventManager.CharSelect.Add(TrainingColor);
        GameEventManager.TraningStart.Add(TrainingColor);
        GameEventManager.GameStart.Add(RoundColor);
    }

    void TrainingColor()
    {
        var gm = GameManager.instance;
        if (gm != null) SetColor(gm.GetTraningLevelColor());
    }

    void RoundColor()
    {
        var gm = GameManager.instance;
        if (gm != null) SetColor(gm.GetGameDifficultyColor());
    }

    void SetColor(Rgba color)
    {
        foreach (var spr in mySpriteRenderers) spr.color = color.WithAlpha(spr.color.a);
        foreach (var text in myTexts) text.color = color.WithAlpha(text.color.a);
    }
}
