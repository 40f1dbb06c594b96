using Barricon.Engine;

namespace Barricon.Game;

// Takes the next key pressed for the entry that waits for one. While it waits every key is its
// own (the focus keys and the back and pause keys do nothing), so Escape or an arrow can be
// bound too. Enter, Space, Tab and the pad's A, B or Back call the wait off; a key the menus keep
// or another binding uses is refused with a notice. The keys stay taken until the frame after,
// so the key just bound does nothing else there.
public sealed class UIKeyBindingCapture : Behaviour, IUpdate
{
    static readonly Key[] cancelKeys = { Key.Enter, Key.Space, Key.Tab, Key.PadA, Key.PadB, Key.PadBack };

    public UIKeyBindingEntry? waitingFor { get; private set; }

    long startedFrame;
    bool releaseNextFrame;

    // The entry's button: waits for its key, or stops waiting when pressed again.
    public void Begin(UIKeyBindingEntry entry)
    {
        if (waitingFor == entry)
        {
            Stop();
            return;
        }
        waitingFor = entry;
        startedFrame = Time.frameCount;
        releaseNextFrame = false;
        scene.ui.keysTaken = true;
    }

    public void Update()
    {
        if (releaseNextFrame)
        {
            releaseNextFrame = false;
            scene.ui.keysTaken = false;
        }
        var entry = waitingFor;
        // The press that began the wait is not the key it waits for.
        if (entry == null || Time.frameCount <= startedFrame) return;
        foreach (var k in cancelKeys)
            if (Input.GetKeyDown(k))
            {
                Stop();
                return;
            }
        var key = PressedKey();
        if (key == Key.None) return;
        DataManager.instance.SetKeyBinding(entry.playerTeam, entry.action, key);
        Stop();
    }

    // Leaving the page calls the wait off at once.
    protected override void OnDisable()
    {
        waitingFor = null;
        releaseNextFrame = false;
        scene.ui.keysTaken = false;
    }

    void Stop()
    {
        waitingFor = null;
        releaseNextFrame = true;
    }

    Key PressedKey()
    {
        for (var k = Key.None + 1; k < Key.Count; k++)
            if (!KeyBindings.IsPadButton(k) && Input.GetKeyDown(k)) return k;
        return Key.None;
    }
}
