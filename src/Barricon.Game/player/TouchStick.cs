using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// The on-screen stick. While the touch controls are on it is drawn under the field, and a pointer
// drag that starts near it steers like a device's left stick. Pointer positions are in the screen's
// reference units (1080 x 1920, origin top left).
public sealed class TouchStick : Behaviour
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public static TouchStick? instance;

    public Vector2 restPosition = new(540f, 1700f);
    // How far the knob travels for a full deflection.
    public float radius = 150f;
    // A press this close to the stick's rest point takes hold of it there.
    public float grabRadius = 420f;
    public GameObject? visuals;
    public SpriteRenderer? baseRenderer, knobRenderer;

    Vector2 centre, knob;

    public bool touchControlsEnabled { get; private set; }
    public bool isDragging { get; private set; }
    public Vector2 value { get; private set; }

    protected override void Awake()
    {
        instance = this;
        centre = knob = restPosition;
        visuals?.SetActive(false);
    }

    public void SetTouchControlsEnabled(bool on)
    {
        touchControlsEnabled = on;
        if (!on) Release();
        visuals?.SetActive(on);
    }

    protected override void Update()
    {
        if (!touchControlsEnabled) return;
        var p = Input.pointerPosition;
        if (Input.pointerPressed && Vector2.Distance(p, restPosition) <= grabRadius)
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
    }

    void Release()
    {
        isDragging = false;
        value = Vector2.Zero;
        centre = knob = restPosition;
    }

    // Drawn in the world just under the camera, so it keeps its place on the screen.
    protected override void LateUpdate()
    {
        if (!touchControlsEnabled || scene.mainCamera == null) return;
        var camera = scene.mainCamera;
        float unitsPerRef = camera.orthographicSize * 2f / ReferenceHeight;
        Place(baseRenderer, centre, radius * 2.4f * unitsPerRef, camera, unitsPerRef);
        Place(knobRenderer, knob, radius * 1.1f * unitsPerRef, camera, unitsPerRef);
    }

    static void Place(SpriteRenderer? sprite, Vector2 at, float size, Camera camera, float unitsPerRef)
    {
        if (sprite == null) return;
        var view = camera.viewCentre;
        sprite.transform.position = new Vector3(view.X + (at.X - ReferenceWidth * 0.5f) * unitsPerRef,
            view.Y + (ReferenceHeight * 0.5f - at.Y) * unitsPerRef, 0f);
        sprite.size = new Vector2(size);
    }
}
