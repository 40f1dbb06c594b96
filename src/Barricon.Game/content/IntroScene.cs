using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Content;

// The introduction's own small scene: the logo on black under a black cover, and the loading
// screen's three dots.
public static class IntroScene
{
    public const string sound = "Sounds/Ui/ui_intro.wav";
    const string logo = "logo";

    // Every picture the introduction draws, so the window can show it before the rest are made.
    public static readonly string[] pictures = { UiSprites.square, logo, UiSprites.circle };

    public static IntroductionScene Build(GameContext context)
    {
        var scene = new Scene(context.seed, context.wallClock);
        GameContext.Install(context, scene);
        var canvas = UIBuild.Canvas("Introduction");
        UIBuild.Image("Background", canvas, UiSprites.square, Rgba.black).rectTransform.Stretch();
        UIBuild.Image("Logo", canvas, logo, Rgba.white).rectTransform.Place(new Vector2(0.5f), new Vector2(0f, -80f), new Vector2(1000f, 250f));
        var cover = UIBuild.Image("Cover", canvas, UiSprites.square, Rgba.black);
        cover.rectTransform.Stretch();

        var loading = UIBuild.Node("Loading", canvas).Place(new Vector2(0.5f, 1f), new Vector2(0f, -260f), new Vector2(200f, 40f));
        for (int i = 0; i < 3; i++)
            UIBuild.Image("Dot" + i, loading, UiSprites.circle, UiTheme.accent.WithAlpha(0.4f + 0.3f * i))
                .rectTransform.Place(new Vector2(0.5f), new Vector2((i - 1) * 70f, 0f), new Vector2(36f));

        var go = new GameObject("IntroductionScene");
        var intro = go.AddComponent<IntroductionScene>();
        intro.audio = sound;
        intro.sr = cover;
        intro.loadingScreen = loading.gameObject;
        scene.Add(canvas.gameObject);
        scene.Add(go);
        return intro;
    }
}
