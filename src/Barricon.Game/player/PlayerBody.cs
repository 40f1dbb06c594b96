/*
 * Recolours the body sprite as game events fire. Start registers three shared handlers and
 * OnDestroy removes the same pairs, so the two lists must match. Each handler passes its colour to
 * Tint, and the result stays until another listed event fires; before the first one the sprite
 * keeps its own look.
 */
using Barricon.Engine;

namespace Barricon.Game;

// Tints the hero's body by game state: its own colour in play, grey while it waits to continue,
// dark at the end. A tint's alpha is how strongly it covers the body.
public sealed class PlayerBody : Behaviour
{
    public Rgba defaultColor = Rgba.white;
    public Rgba groggyColor = Rgba.white;
    public Rgba dieColor = Rgba.white;
    public SpriteRenderer? FX_Color;

    GameEvent setDefault = null!, setGroggy = null!, setDie = null!;

    protected override void Awake()
    {
        setDefault = SetColorDefault;
        setGroggy = SetColorGroggy;
        setDie = SetColorDie;
    }

    protected override void Start()
    {
        GameEventManager.CharSelect.Add(setDefault);
        GameEventManager.DifficultySelect.Add(setDefault);
        GameEventManager.GameReady.Add(setDefault);
        GameEventManager.GameStart.Add(setDefault);
        GameEventManager.GameContinue.Add(setDefault);
        // The grey set here lasts until GameContinue restores the normal colour or GameOver
        // darkens it.
        GameEventManager.GameContinueAsk.Add(setGroggy);
        GameEventManager.GameOver.Add(setDie);
    }

    protected override void OnDestroy()
    {
        GameEventManager.CharSelect.Remove(setDefault);
        GameEventManager.DifficultySelect.Remove(setDefault);
        GameEventManager.GameReady.Remove(setDefault);
        GameEventManager.GameStart.Remove(setDefault);
        GameEventManager.GameContinue.Remove(setDefault);
        GameEventManager.GameContinueAsk.Remove(setGroggy);
        GameEventManager.GameOver.Remove(setDie);
    }

    public void SetColorDefault() => Tint(defaultColor);
    public void SetColorGroggy() => Tint(groggyColor);
    public void SetColorDie() => Tint(dieColor);

    void Tint(Rgba color)
    {
        if (FX_Color == null) return;
        FX_Color.effect = SpriteEffect.Tint;
        // One colour feeds two settings: an alpha of 0.4 becomes effectAmount 0.4, while
        // effectColor is made opaque so that the alpha is not carried in both.
        FX_Color.effectColor = color.WithAlpha(1f);
        FX_Color.effectAmount = color.a;
    }
}
