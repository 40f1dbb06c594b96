/*
 * Checks that input written between frames becomes readable only when Scene.Step takes its
 * snapshot, and that pressed and released edges come from comparing one frame with the previous
 * one. The tests write keys, pointer, axes or stick, step the scene, then read the result, often
 * from a table with one row per frame. Rows share one scene, so each depends on the state left by
 * the rows before it. The later tests cover what builds on those snapshots: dragging in
 * EventSystem and the last device used.
 */
using System.Numerics;

namespace Barricon.Engine.Tests;

public class InputTests
{
    readonly Scene scene = new();

    [Fact]
    public void Key_DownOnTheFirstFrame_HeldWhileHeld_UpOnRelease()
    {
        var input = scene.input;
        // held written before each frame -> (down, held, up) read during it
        var frames = new (bool write, bool down, bool held, bool up)[]
        {
            (true, true, true, false),
            (true, false, true, false),
            (true, false, true, false),
            (false, false, false, true),
            (false, false, false, false),
            (true, true, true, false),
        };

        foreach (var f in frames)
        {
            input.SetKey(Key.Space, f.write);
            scene.Step();
            Assert.Equal((f.down, f.held, f.up), (input.GetKeyDown(Key.Space), input.GetKey(Key.Space), input.GetKeyUp(Key.Space)));
            // Enter is never written, so this catches one key's state leaking into another.
            Assert.False(input.GetKey(Key.Enter));
        }
    }

    [Fact]
    public void KeysRewrittenEveryFrame_GiveOneDownAndOneUp_AndReleaseAllLetsAHeldKeyGo()
    {
        // An empty write leaves the key held, so state persists until it is changed. For a key,
        // anyInput is true only on the frame it goes down, not while it stays held.
        var input = scene.input;
        // written before each frame -> (down, held, up, anyInput) read during it
        var frames = new (Action write, bool down, bool held, bool up, bool any)[]
        {
            (() => input.SetKey(Key.A, true), true, true, false, true),
            (() => input.SetKey(Key.A, true), false, true, false, false),
            (() => { }, false, true, false, false),
            (() => { }, false, true, false, false),
            (input.ReleaseAll, false, false, true, false),
            (() => input.SetKey(Key.A, false), false, false, false, false),
            (() => { }, false, false, false, false),
            (() => input.SetKey(Key.A, true), true, true, false, true),
            (() => input.SetKey(Key.A, false), false, false, true, false),
            (() => { }, false, false, false, false),
        };

        for (int i = 0; i < frames.Length; i++)
        {
            var f = frames[i];
            f.write();
            scene.Step();
            // Tuples are compared inside Assert.True so that a failure can name the frame index.
            Assert.True((f.down, f.held, f.up, f.any) ==
                (input.GetKeyDown(Key.A), input.GetKey(Key.A), input.GetKeyUp(Key.A), input.anyInput), $"frame {i}");
        }
    }

    [Fact]
    public void KeyPressedAndReleasedBetweenTwoFrames_IsNotSeen_ButWritesWaitForTheSnapshot()
    {
        var input = scene.input;
        input.SetKey(Key.A, true);
        // No step has run yet, so the pending write must not be visible.
        Assert.False(input.GetKey(Key.A));
        // Overwrites the pending press before any snapshot, so the step sees only the final,
        // released state and reports no down edge.
        input.SetKey(Key.A, false);
        scene.Step();
        Assert.False(input.GetKeyDown(Key.A));
    }

    [Fact]
    public void Pointer_PressedAndReleasedEdges_FollowTheHeldState()
    {
        var input = scene.input;
        var steps = new (bool held, bool pressed, bool released)[]
        {
            (true, true, false), (true, false, false), (false, false, true), (false, false, false),
        };
        // The position stays at (10, 20) throughout, so the edges can only come from the change in
        // the held flag.
        foreach (var s in steps)
        {
            input.SetPointer(new Vector2(10, 20), s.held);
            scene.Step();
            Assert.Equal(s, (input.pointerHeld, input.pointerPressed, input.pointerReleased));
            Assert.Equal(new Vector2(10, 20), input.pointerPosition);
        }
    }

    [Fact]
    public void Axes_AreClampedAndTheStickNeverLongerThanOne()
    {
        var input = scene.input;
        input.nextHorizontal = 3f;
        input.nextVertical = -0.5f;
        // This vector has length 5 and must come out with length 1, while the horizontal 3 is
        // clamped to 1 and the vertical -0.5 is already in range and passes unchanged.
        input.nextLeftStick = new Vector2(3, 4);
        scene.Step();

        Assert.Equal(1f, input.GetAxis("Horizontal"));
        Assert.Equal(-0.5f, input.GetAxis("Vertical"));
        // An unknown axis name reads as zero instead of throwing.
        Assert.Equal(0f, input.GetAxis("Nonsense"));
        Assert.Equal(1f, input.leftStick.Length(), 5);
        Assert.True(input.anyInput);

        // ReleaseAll clears axes as well as keys, and like other writes it shows after the next
        // step.
        input.ReleaseAll();
        scene.Step();
        Assert.Equal(0f, input.GetAxis("Horizontal"));
        Assert.False(input.anyInput);
    }

    [Theory]
    [InlineData(9f, false)]
    [InlineData(10f, true)]
    [InlineData(40f, true)]
    public void EventSystem_TurnsAPressIntoADragPastTheThreshold(float moved, bool drags)
    {
        // EventSystem is a component that works during the step, so its object must be in the
        // scene before the pointer is pressed.
        var es = new GameObject("Events").AddComponent<EventSystem>();
        scene.Add(es.gameObject);
        var input = scene.input;

        input.SetPointer(new Vector2(100, 100), true);
        scene.Step();
        Assert.False(es.dragging);
        Assert.Equal(new Vector2(100, 100), es.pressPosition);

        // Move in two steps: what counts is the distance from the press, not per frame.
        input.MovePointer(new Vector2(100 + moved / 2, 100));
        scene.Step();
        // The offset (0.6, 0.8) times moved lies exactly moved away from the press. For 10 the
        // pointer goes from (105, 100) to (106, 108): 10 from the press but only about 8.1 from
        // the previous frame, so a per-frame measure would miss the drag. A distance of exactly 10
        // counts.
        input.MovePointer(new Vector2(100 + moved * 0.6f, 100 + moved * 0.8f));
        scene.Step();
        Assert.Equal(drags, es.dragging);

        // The release frame still reports the drag, so the drop can be handled; then it ends.
        input.SetPointer(new Vector2(100, 100), false);
        // The pointer is back at the press point, distance zero, yet a drag once begun must still
        // be reported on this frame.
        scene.Step();
        Assert.Equal(drags, es.dragging);
        scene.Step();
        Assert.False(es.dragging);
    }

    // What the player last used: a key, a pad's button or stick, or the pointer's press.
    [Fact]
    public void The_last_device_used_is_the_one_of_the_last_press_or_push()
    {
        var input = scene.input;
        // Before any step or input, the pointer is the default.
        Assert.Equal(InputDevice.Pointer, input.lastDevice);
        // State carries over from row to row. PadA is still held when Escape is pressed, yet the
        // new press wins; likewise the pointer's press wins over a stick still pushed to -0.8,
        // which takes over again on the next frame. A stick length of 0.2 is ignored and 0.8
        // counts, so the limit lies between them.
        var steps = new (Action write, InputDevice expected)[]
        {
            (() => input.SetKey(Key.W, true), InputDevice.Keyboard),
            (() => input.SetKey(Key.PadA, true), InputDevice.Pad),
            // Held keys and buttons are not new presses; a key let go changes nothing.
            (() => input.SetKey(Key.W, false), InputDevice.Pad),
            (() => input.SetKey(Key.Escape, true), InputDevice.Keyboard),
            // A stick resting a little off centre is nobody's hand; a push is.
            (() => input.nextLeftStick = new Vector2(0.2f, 0f), InputDevice.Keyboard),
            (() => input.nextLeftStick = new Vector2(0f, -0.8f), InputDevice.Pad),
            (() => input.SetPointer(new Vector2(10, 10), true), InputDevice.Pointer),
            // Holding the stick pushed keeps it the pad's, frame after frame.
            (() => input.SetPointer(new Vector2(10, 10), false), InputDevice.Pad),
            (() => { input.nextLeftStick = Vector2.Zero; input.SetKey(Key.Pad2B, true); }, InputDevice.Pad),
            (() => input.SetKey(Key.Tab, true), InputDevice.Keyboard),
        };
        for (int i = 0; i < steps.Length; i++)
        {
            steps[i].write();
            scene.Step();
            // The message gives the row and the device actually reported, as one loop covers the
            // whole sequence.
            Assert.True(steps[i].expected == input.lastDevice, $"step {i}: {input.lastDevice}");
        }
    }
}
