using Barricon.Engine;
using Barricon.Game;
using Microsoft.Xna.Framework.Input;
using Keys = Microsoft.Xna.Framework.Input.Keys;
using Vector2 = System.Numerics.Vector2;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Barricon.Desktop.Tests;

// One player's hands on one kind of device: the keyboard, a pad (two for a match) or the mouse.
// Every frame the devices' states go through DesktopInput into the game as the window feeds them,
// and the attract mode hears whether anyone touched anything. The hands find a button as a
// player does: the keys by Tab until it is lit, the pad by the D-pad towards it, the mouse by
// pointing at it (turning the wheel first when it lies outside the list's view). After each
// action the screen is given a moment and checked: what is lit can be pressed, and there is a way on.
public sealed class DeviceHands
{
    public enum Device { Keys, Pad, Mouse }

    static readonly Letterbox window = new(540, 960);

    readonly LiveGame game;
    readonly HashSet<Keys> keys = new();
    readonly HashSet<Buttons> pad1 = new(), pad2 = new();
    XnaVector2 stick;
    Vector2 mouseAt = new(270f, 480f);
    bool mouseDown;
    int wheel;
    MouseState lastMouse;
    bool mouseKnown;

    public DeviceHands(LiveGame game, Device device)
    {
        this.game = game;
        this.device = device;
    }

    public Device device { get; }
    public Scene scene => game.scene;
    // What the checks found along the way, each with the action it followed.
    public readonly List<string> problems = new();

    public void Step()
    {
        var s = game.current;
        var devices = new DesktopInput.Devices
        {
            keyboard = new KeyboardState(keys.ToArray()),
            mouse = new MouseState((int)MathF.Round(mouseAt.X), (int)MathF.Round(mouseAt.Y), 0,
                mouseDown ? ButtonState.Pressed : ButtonState.Released, ButtonState.Released, ButtonState.Released,
                ButtonState.Released, ButtonState.Released),
            pad1 = device == Device.Pad ? new GamePadState(stick, XnaVector2.Zero, 0f, 0f, pad1.ToArray()) : GamePadState.Default,
            pad2 = device == Device.Pad ? new GamePadState(XnaVector2.Zero, XnaVector2.Zero, 0f, 0f, pad2.ToArray()) : GamePadState.Default,
            wheelDelta = wheel,
        };
        wheel = 0;
        DesktopInput.Apply(s.input, devices, window, GameManager.instance?.gameMode == GameMode.PVP);
        game.attract.AfterDevices(s.input, DesktopInput.Active(devices, lastMouse, mouseKnown));
        lastMouse = devices.mouse;
        mouseKnown = true;
        s.Step();
    }

    public void Wait(float seconds)
    {
        for (int i = 0; i < (int)MathF.Ceiling(seconds * 60f - 1e-3f); i++) Step();
    }

    // The named button under the screen, pressed with this device, then a moment for the screen to answer.
    public void Press(GameObject? screen, string name)
    {
        var button = Find(screen, name);
        switch (device)
        {
            case Device.Keys: LightByTab(button); Tap(Keys.Enter); break;
            case Device.Pad: LightByDPad(button); Tap(Buttons.A); break;
            case Device.Mouse: Click(button); break;
        }
        Settle($"pressed {name}");
    }

    // Back: Escape, the pad's B, or the mouse on the screen's own back or close button.
    public void Back(GameObject? screen, string mouseButton)
    {
        switch (device)
        {
            case Device.Keys: Tap(Keys.Escape); break;
            case Device.Pad: Tap(Buttons.B); break;
            case Device.Mouse: Click(Find(screen, mouseButton)); break;
        }
        Settle("went back");
    }

    // Steers one way for a while: the keys held, the stick pushed, or the drawn stick dragged.
    public void Steer(float seconds, Vector2 towards) => SteerUntil(() => false, seconds, towards);

    public bool SteerUntil(Func<bool> done, float seconds, Vector2 towards)
    {
        Hold(towards);
        bool reached = false;
        for (int i = 0; i < seconds * 60f && !(reached = done()); i++) Step();
        Hold(Vector2.Zero);
        Step();
        return reached;
    }

    // A match side readies with its own key or pad button, or a click on its button.
    public void Ready(int side)
    {
        var screen = UIManager.instance!.characterSelectUI;
        switch (device)
        {
            case Device.Keys: Tap(side == 1 ? Keys.W : Keys.Up); break;
            case Device.Pad:
                if (side == 1) Tap(Buttons.Y);
                else Tap(Buttons.A, second: true);
                break;
            case Device.Mouse: Click(Find(screen, "Ready" + side)); break;
        }
        Settle($"readied side {side}");
    }

    public void Settle(string after)
    {
        Wait(0.3f);
        foreach (var p in Game.Tests.ShownScreen.Problems(game.current)) problems.Add($"after {after} ({GameManager.gameState}): {p}");
    }

    static UIButton Find(GameObject? screen, string name)
    {
        if (screen == null) throw new InvalidOperationException($"no screen to find {name} on");
        var button = screen.transform.FindShown(name)?.GetComponent<UIButton>();
        if (button == null || !button.isActiveAndEnabled || !button.interactable)
            throw new InvalidOperationException($"no pressable {name} under {screen.name}");
        return button;
    }

    UISelectable? lit => scene.ui.eventSystem?.focused;

    void LightByTab(UIButton button)
    {
        for (int i = 0; i < 80 && lit != button; i++) Tap(Keys.Tab);
        if (lit != button) throw new InvalidOperationException($"Tab never lights {button.name}");
    }

    // Towards the button along the farther axis first, the other when that leads nowhere.
    void LightByDPad(UIButton button)
    {
        for (int i = 0; i < 40 && lit != button; i++)
        {
            var from = lit;
            if (from == null)
            {
                Tap(Buttons.DPadDown);
                continue;
            }
            var d = button.rectTransform.rect.center - from.rectTransform.rect.center;
            var (first, second) = MathF.Abs(d.Y) >= MathF.Abs(d.X) ? (Vertical(d.Y), Horizontal(d.X)) : (Horizontal(d.X), Vertical(d.Y));
            if (first is { } one) Tap(one);
            if (lit == from && second is { } other) Tap(other);
            if (lit == from) throw new InvalidOperationException($"the D-pad does not move from {from.name} towards {button.name}");
        }
        if (lit != button) throw new InvalidOperationException($"the D-pad never lights {button.name} (stuck at {lit?.name})");
    }

    static Buttons? Vertical(float dy) => MathF.Abs(dy) < 1f ? null : dy < 0f ? Buttons.DPadUp : Buttons.DPadDown;
    static Buttons? Horizontal(float dx) => MathF.Abs(dx) < 1f ? null : dx < 0f ? Buttons.DPadLeft : Buttons.DPadRight;

    void Click(UIButton button)
    {
        ScrollIntoSight(button);
        scene.ui.Layout();
        mouseAt = window.ToWindow(button.rectTransform.rect.center);
        Step();
        mouseDown = true;
        Step();
        mouseDown = false;
        Step();
    }

    // The wheel over the list until the button shows where the pointer can reach it.
    void ScrollIntoSight(UIButton button)
    {
        for (int i = 0; i < 60 && !scene.ui.Reaches(button.rectTransform); i++)
        {
            var list = ListAbove(button.transform) ?? throw new InvalidOperationException($"the pointer cannot reach {button.name}");
            scene.ui.Layout();
            mouseAt = window.ToWindow(list.rectTransform.rect.center);
            wheel = button.rectTransform.rect.center.Y > list.rectTransform.rect.center.Y ? -120 : 120;
            Step();
        }
        if (!scene.ui.Reaches(button.rectTransform)) throw new InvalidOperationException($"the wheel never brings {button.name} into reach");
    }

    static UIScrollView? ListAbove(Transform t)
    {
        for (var at = t.parent; at != null; at = at.parent)
            if (at.gameObject.GetComponent<UIScrollView>() is { } list) return list;
        return null;
    }

    void Hold(Vector2 towards)
    {
        switch (device)
        {
            case Device.Keys:
                keys.Remove(Keys.A); keys.Remove(Keys.D); keys.Remove(Keys.W); keys.Remove(Keys.S);
                if (towards.X > 0.3f) keys.Add(Keys.D);
                if (towards.X < -0.3f) keys.Add(Keys.A);
                if (towards.Y > 0.3f) keys.Add(Keys.W);
                if (towards.Y < -0.3f) keys.Add(Keys.S);
                break;
            case Device.Pad:
                stick = new XnaVector2(towards.X, towards.Y);
                break;
            case Device.Mouse:
                var stickAt = TouchStick.instance!.restPosition;
                if (towards == Vector2.Zero)
                {
                    mouseDown = false;
                    break;
                }
                // Pressed at the stick, then dragged, screen y downwards.
                mouseAt = window.ToWindow(stickAt);
                mouseDown = true;
                Step();
                mouseAt = window.ToWindow(stickAt + new Vector2(towards.X, -towards.Y) * TouchStick.instance.radius);
                break;
        }
    }

    void Tap(Keys key)
    {
        keys.Add(key);
        Step();
        keys.Remove(key);
        Step();
    }

    void Tap(Buttons button, bool second = false)
    {
        var pad = second ? pad2 : pad1;
        pad.Add(button);
        Step();
        pad.Remove(button);
        Step();
    }
}
