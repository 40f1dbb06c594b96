using System.Numerics;
using Barricon.Engine;

namespace Barricon.Engine.Tests.UI;

// A scene with an event system and one shown canvas, driven as a player would: the pointer in
// reference units, keys, typed text.
sealed class UiRig
{
    public readonly Scene scene = new();
    public readonly EventSystem events;
    public readonly UICanvas canvas;

    public UiRig()
    {
        var es = new GameObject("EventSystem");
        events = es.AddComponent<EventSystem>();
        scene.Add(es);
        canvas = UIBuild.Canvas("Canvas");
        scene.Add(canvas.gameObject);
    }

    public InputState input => scene.input;
    public UIRoot ui => scene.ui;

    public UICanvas AddCanvas(string name, int sortOrder)
    {
        var c = UIBuild.Canvas(name, sortOrder);
        scene.Add(c.gameObject);
        return c;
    }

    public void Frames(int n = 1) => SceneRunner.Run(scene, n);

    public void Press(float x, float y) { input.SetPointer(new Vector2(x, y), true); Frames(); }
    public void MoveTo(float x, float y) { input.SetPointer(new Vector2(x, y), true); Frames(); }
    public void Hover(float x, float y) { input.SetPointer(new Vector2(x, y), false); Frames(); }
    public void Release() { input.SetPointer(input.pointerPosition, false); Frames(); }
    public void Click(float x, float y) { Press(x, y); Release(); }

    // Presses at the start, moves in even steps of one frame each, releases at the end.
    public void Drag(float x0, float y0, float x1, float y1, int steps = 10)
    {
        Press(x0, y0);
        for (int i = 1; i <= steps; i++) MoveTo(x0 + (x1 - x0) * i / steps, y0 + (y1 - y0) * i / steps);
        Release();
    }

    public void Tap(Key key, Key? held = null)
    {
        if (held is Key h) input.SetKey(h, true);
        input.SetKey(key, true);
        Frames();
        input.SetKey(key, false);
        if (held is Key h2) input.SetKey(h2, false);
        Frames();
    }

    public void Type(string text)
    {
        foreach (char c in text) input.AddTyped(c);
        Frames();
    }

    // A button of the given size with its top-left corner at (x, y).
    public UIButton Button(string name, float x, float y, float w = 200, float h = 100, Component? parent = null)
    {
        var b = UIBuild.Button(name, parent ?? canvas);
        b.rectTransform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return b;
    }
}
