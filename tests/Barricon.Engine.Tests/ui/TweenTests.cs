/*
 * Checks the tweens that punch an element's scale, move it or fade it. The constructor puts a
 * UITween beside a text element, and the tests start a tween, step the rig and read the value it
 * drives. A frame is 1/60 s, so durations convert straight to frame counts: 0.5 s is 30. Tweens
 * follow the scene clock unless realTime is set, and the end values are compared exactly, so the
 * last step has to land on the target itself.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Engine.Tests.UI;

public class TweenTests
{
    readonly UiRig rig = new();
    readonly UIText score;
    readonly UITween tween;

    public TweenTests()
    {
        score = UIBuild.Text("score", rig.canvas, "0");
        tween = score.gameObject.AddComponent<UITween>();
    }

    [Fact]
    public void A_punch_swings_above_and_below_and_comes_back_to_where_it_started_on_time()
    {
        int done = 0;
        tween.PunchScale(new Vector2(0.3f, 0.3f), 0.5f, 10, 1f, () => done++);
        float high = 1f, low = 1f;
        // Stops one frame short of the 30 that 0.5 s takes, so the check on done shows that the
        // callback does not come early.
        for (int i = 0; i < 29; i++)
        {
            rig.Frames();
            high = MathF.Max(high, score.rectTransform.scale.X);
            low = MathF.Min(low, score.rectTransform.scale.X);
        }
        Assert.True(high > 1.15f && high <= 1.3f, $"high {high}");
        Assert.True(low < 0.9f, $"low {low}");
        Assert.Equal(0, done);
        rig.Frames();
        Assert.Equal(Vector2.One, score.rectTransform.scale);
        Assert.Equal(1, done);
        // Runs on after the end to show that the callback comes once and is not repeated.
        rig.Frames(10);
        Assert.Equal(1, done);
    }

    [Fact]
    public void With_no_elasticity_a_punch_never_goes_below_its_start()
    {
        // The fourth argument is the elasticity. At 0 the scale may swing out but not past its
        // start on the other side, where 1 in the test above takes it below 0.9.
        tween.PunchScale(new Vector2(0.3f, 0.3f), 0.5f, 10, 0f);
        for (int i = 0; i < 30; i++)
        {
            rig.Frames();
            Assert.True(score.rectTransform.scale.X >= 1f);
        }
    }

    [Fact]
    public void Game_time_tweens_hold_through_a_pause_while_real_time_ones_go_on()
    {
        var other = UIBuild.Image("badge", rig.canvas).gameObject.AddComponent<UITween>();
        other.realTime = true;
        tween.Move(new Vector2(0, -100), 1f);
        other.Move(new Vector2(0, -100), 1f);
        rig.scene.clock.timeScale = 0f;
        // A full second of frames with the game clock stopped: the real-time tween finishes its
        // whole move, and the other must not start.
        rig.Frames(60);
        Assert.Equal(Vector2.Zero, score.rectTransform.anchoredPosition);
        Assert.Equal(new Vector2(0, -100), other.rectTransform.anchoredPosition);
        rig.scene.clock.timeScale = 1f;
        rig.Frames(30);
        var half = score.rectTransform.anchoredPosition.Y;
        // Eased out: past the halfway point at half time.
        Assert.True(half < -50f && half > -100f, $"at half time {half}");
        rig.Frames(30);
        Assert.Equal(new Vector2(0, -100), score.rectTransform.anchoredPosition);
    }

    [Fact]
    public void A_fade_moves_a_group_alpha_or_else_the_graphic_colour()
    {
        tween.Fade(0f, 0.5f);
        // 15 of 30 frames bring alpha to about 0.5, so the fade runs evenly, unlike the eased
        // move.
        rig.Frames(15);
        Assert.Equal(0.5f, score.color.a, 2);
        rig.Frames(15);
        Assert.Equal(0f, score.color.a);

        var group = score.gameObject.AddComponent<UIGroup>();
        // Puts the text's alpha back to 1. Otherwise it would still be 0 from the first fade, and
        // the test could not tell whether the second one left it alone.
        score.color = Rgba.white;
        tween.Fade(0f, 0.25f);
        rig.Frames(15);
        Assert.Equal(0f, group.alpha);
        Assert.Equal(1f, score.color.a);
    }

    [Fact]
    public void Stop_leaves_things_where_they_are_and_a_new_punch_restarts_from_the_scale_given()
    {
        int done = 0;
        tween.PunchScale(new Vector2(0.3f, 0.3f), 0.5f, 10, 1f, () => done++);
        rig.Frames(4);
        Assert.NotEqual(Vector2.One, score.rectTransform.scale);
        tween.Stop();
        // Vector2 is a value type, so this is a copy and stays put if the scale moves on.
        var held = score.rectTransform.scale;
        rig.Frames(60);
        Assert.Equal(held, score.rectTransform.scale);
        // Stop drops the tween without calling its callback, so code waiting on that callback
        // hears nothing.
        Assert.Equal(0, done);
        Assert.False(tween.isPlaying);

        // A punch returns to the scale it finds when it starts. Without this reset, it would
        // settle at the swing that Stop left behind.
        score.rectTransform.scale = Vector2.One;
        tween.PunchScale(new Vector2(0.3f, 0.3f), 0.5f);
        rig.Frames(30);
        Assert.Equal(Vector2.One, score.rectTransform.scale);
    }
}
