using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// The on-screen stick. While the touch controls are on, a pointer drag that starts near its place
// under the field steers like a device's left stick. It is drawn while the pointer (a touch, the
// mouse) is what the player last used, and hidden once the keys or a pad take over. Positions are the screen's reference
// units (1080 x 1920, origin top left, y downwards), as the pointer and the interface use.
public sealed class TouchStick : Behaviour, IUpdate
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public static TouchStick? instance { get => SceneRegistry.Current.touchStick; set => SceneRegistry.Current.touchStick = value; }

    public Vector2 restPosition = new(540f, 1700f);
    // How far the knob travels for a full deflection.
    public float radius = 150f;
    // A press this close to the stick's rest point takes hold of it there.
    public float grabRadius = 420f;
    // The canvas the stick is drawn on, shown only while the touch controls are on.
    public GameObject? visuals;
    public UIImage? baseImage, knobImage;

    Vector2 centre, knob;

    public bool touchControlsEnabled { get; private set; }
    public bool isDragging { get; private set; }
    public Vector2 value { get; private set; }

    protected override void Awake()
    {
        instance = this;
        Release();
        visuals?.SetActive(false);
    }

    public void SetTouchControlsEnabled(bool on)
    {
        // A replay is watched, not steered.
        touchControlsEnabled = on && RunRecorder.instance?.isPlayback != true;
        if (!touchControlsEnabled) Release();
        ShowVisuals(touchControlsEnabled && PointerSteers());
    }

    public bool isShown => visuals != null && visuals.active;

    public void Update()
    {
        if (!touchControlsEnabled) return;
        ShowVisuals(isDragging || PointerSteers());
        var p = Input.pointerPosition;
        // A press on a button or another element of the interface is not a steer.
        if (Input.pointerPressed && Vector2.Distance(p, restPosition) <= grabRadius && scene.ui.eventSystem?.isPointerOverUI != true)
        {
            isDragging = true;
            centre = p;
        }
        if (!isDragging) return;
        if (!Input.pointerHeld)
        {
            Release();
            return;
        }
        var d = p - centre;
        float length = d.Length();
        if (length > radius) d *= radius / length;
        knob = centre + d;
        // Screen y grows downwards, the stick's upwards.
        value = new Vector2(d.X, -d.Y) / radius;
        Draw();
    }

    bool PointerSteers() => gameObject.scene == null || Input.lastDevice == InputDevice.Pointer;

    void ShowVisuals(bool show)
    {
        if (visuals != null && visuals.active != show) visuals.SetActive(show);
    }

    void Release()
    {
        isDragging = false;
        value = Vector2.Zero;
        centre = knob = restPosition;
        Draw();
    }

    void Draw()
    {
        if (baseImage != null) baseImage.rectTransform.anchoredPosition = centre;
        if (knobImage != null) knobImage.rectTransform.anchoredPosition = knob;
    }
}
