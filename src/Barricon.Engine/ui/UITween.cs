using System.Numerics;

namespace Barricon.Engine;

// Small animations of one element: a punch of its scale, a fade of its alpha (its group's if it
// has one, else its graphic's), a move of its anchored position. One of each kind at a time; a new
// one replaces the running one. Runs on game time (held by a pause) unless realTime is set.
// onComplete runs once the animation has reached its end value.
public sealed class UITween : UIBehaviour, IUpdate
{
    enum Kind { Punch, Fade, Move }

    struct Run
    {
        public bool active;
        public float elapsed, duration;
        public Vector2 from, to;
        public int vibrato;
        public float elasticity;
        public Action? onComplete;
    }

    readonly Run[] runs = new Run[3];
    UIGroup? fadeGroup;
    UIGraphic? fadeGraphic;

    public bool realTime { get; set; }
    public bool isPlaying => runs[0].active || runs[1].active || runs[2].active;

    // Shakes the scale around its value now by up to `strength`, in `vibrato` swings that die away;
    // elasticity 0 never swings below that value, 1 swings below as far as above.
    public void PunchScale(Vector2 strength, float duration, int vibrato = 10, float elasticity = 1f, Action? onComplete = null) =>
        Start(Kind.Punch, new Run
        {
            duration = duration, from = rectTransform.scale, to = strength, vibrato = Math.Max(1, vibrato),
            elasticity = Math.Clamp(elasticity, 0f, 1f), onComplete = onComplete
        });

    public void Fade(float to, float duration, Action? onComplete = null)
    {
        fadeGroup = GetComponent<UIGroup>();
        fadeGraphic = fadeGroup == null ? GetComponent<UIGraphic>() : null;
        float from = fadeGroup != null ? fadeGroup.alpha : fadeGraphic?.color.a ?? 1f;
        Start(Kind.Fade, new Run { duration = duration, from = new Vector2(from, 0f), to = new Vector2(to, 0f), onComplete = onComplete });
    }

    // Eases out: quick at first, settling on the end.
    public void Move(Vector2 to, float duration, Action? onComplete = null) =>
        Start(Kind.Move, new Run { duration = duration, from = rectTransform.anchoredPosition, to = to, onComplete = onComplete });

    // Stops every animation where it is, without completing it.
    public void Stop()
    {
        for (int i = 0; i < runs.Length; i++) runs[i] = default;
    }

    public void Update()
    {
        if (!isPlaying) return;
        float dt = realTime ? Time.unscaledDeltaTime : Time.deltaTime;
        for (int i = 0; i < runs.Length; i++)
        {
            ref var run = ref runs[i];
            if (!run.active) continue;
            run.elapsed += dt;
            if (run.elapsed >= run.duration) Finish((Kind)i);
            else Apply((Kind)i, run.elapsed / run.duration);
        }
    }

    void Start(Kind kind, Run run)
    {
        run.active = true;
        runs[(int)kind] = run;
        if (run.duration <= 0f) Finish(kind);
    }

    void Finish(Kind kind)
    {
        ref var run = ref runs[(int)kind];
        var done = run.onComplete;
        run.active = false;
        run.onComplete = null;
        Apply(kind, 1f);
        done?.Invoke();
    }

    void Apply(Kind kind, float t)
    {
        ref var run = ref runs[(int)kind];
        switch (kind)
        {
            case Kind.Punch:
                float wave = MathF.Sin(t * run.vibrato * MathF.PI) * (1f - t);
                if (wave < 0f) wave *= run.elasticity;
                rectTransform.scale = run.from + run.to * wave;
                break;
            case Kind.Fade:
                float a = Math.Clamp(run.from.X + (run.to.X - run.from.X) * t, 0f, 1f);
                if (fadeGroup != null) fadeGroup.alpha = a;
                else if (fadeGraphic != null) fadeGraphic.color = fadeGraphic.color.WithAlpha(a);
                break;
            case Kind.Move:
                float eased = 1f - (1f - t) * (1f - t);
                rectTransform.anchoredPosition = Vector2.Lerp(run.from, run.to, eased);
                break;
        }
    }
}
