using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// The pilot's hand on the screens. It finds a shown button by its name, as a player finds it by its
// look, points at it, presses only when the pointer is really over it (nothing lies on top), and
// lets go, which clicks it; then it rests a moment for the screen to answer. Keys are tapped the same way.
public sealed class PilotScreens
{
    enum Step { Free, Aim, Hold, Let, Rest }

    const int AimFrames = 4;
    const int RestFrames = 15;

    Step step;
    UIButton? target;
    Key key;
    int frames;

    public Vector2 pointer { get; private set; } = UIRoot.referenceRect.center;
    public bool held { get; private set; }
    // The key held down this frame, or none.
    public Key keyHeld { get; private set; }
    public bool busy => step != Step.Free;
    // The last press found something over its button and was given up.
    public bool missed { get; private set; }

    // The shown, pressable button of that name on the topmost canvas that has one.
    public static UIButton? Find(UIRoot ui, string name)
    {
        for (int i = ui.canvasCount - 1; i >= 0; i--)
        {
            var found = Find(ui.CanvasAt(i).transform, name);
            if (found != null) return found;
        }
        return null;
    }

    static UIButton? Find(Transform t, string name)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return null;
        if (go.name == name)
        {
            var button = go.GetComponent<UIButton>();
            if (button != null && button.isActiveAndEnabled && button.interactable) return button;
        }
        for (int i = 0; i < t.childCount; i++)
        {
            var found = Find(t.GetChild(i), name);
            if (found != null) return found;
        }
        return null;
    }

    public bool Press(UIRoot ui, UIButton button)
    {
        if (busy) return false;
        ui.Layout();
        target = button;
        pointer = button.rectTransform.rect.center;
        held = false;
        missed = false;
        step = Step.Aim;
        frames = 0;
        return true;
    }

    public bool Tap(Key k)
    {
        if (busy) return false;
        key = k;
        keyHeld = k;
        target = null;
        missed = false;
        step = Step.Let;
        return true;
    }

    // Once per frame, after the frame the last input went into.
    public void Advance(EventSystem? events)
    {
        switch (step)
        {
            case Step.Aim:
                if (target == null || !target.isActiveAndEnabled || !target.interactable || ++frames > AimFrames)
                {
                    missed = true;
                    Rest();
                }
                else if (Over(events?.hovered, target))
                {
                    held = true;
                    step = Step.Hold;
                }
                break;
            case Step.Hold:
                held = false;
                step = Step.Let;
                break;
            case Step.Let:
                keyHeld = Key.None;
                Rest();
                break;
            case Step.Rest:
                if (++frames >= RestFrames) step = Step.Free;
                break;
        }
    }

    void Rest()
    {
        held = false;
        target = null;
        step = Step.Rest;
        frames = 0;
    }

    // Lets go of everything at once.
    public void Release()
    {
        held = false;
        keyHeld = Key.None;
        target = null;
        step = Step.Free;
    }

    static bool Over(GameObject? hovered, UIButton button)
    {
        for (var t = hovered?.transform; t != null; t = t.parent)
            if (t == button.transform) return true;
        return false;
    }

    public void Apply(InputState input)
    {
        input.SetPointer(pointer, held);
        if (key != Key.None) input.SetKey(key, keyHeld == key);
        if (keyHeld == Key.None) key = Key.None;
    }
}
