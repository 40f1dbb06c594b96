using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Content;

// The player side's scene objects: the control switch, the on-screen stick, the hero marker and the camera's places.
public static class PlayerContent
{
    // The whole wall ring fits the portrait width (9:16), so enemies on their circle and the hero
    // at the wall stay on the screen.
    public const float ViewHalfHeight = 11.4f;
    // Play leaves room under the field for the stick and a strip above it for the read-outs. Hero
    // selection shows the field in the same place, so the boss gate over its top wall keeps one
    // spot, clear of the top strip and of the read-outs, on every screen.
    public static readonly Vector3 GamePlayPos = new(0f, -1.5f, -10f);
    public static readonly Vector3 CharSelPos = GamePlayPos;

    static readonly Rgba StickColor = new(0.55f, 0.95f, 1f, 0.55f);
    const int StickCanvasOrder = -100;

    public static void Build(Scene scene, GameObject cameraGo)
    {
        var camera = cameraGo.GetComponent<Camera>();
        if (camera != null) camera.orthographicSize = ViewHalfHeight;
        var cameraMove = cameraGo.AddComponent<CameraMoveControll>();
        cameraMove.charSelPos = CharSelPos;
        cameraMove.gamePlayPos = GamePlayPos;

        var control = new GameObject("ControlManager");
        control.AddComponent<ControlManager>();
        scene.Add(control);
        scene.Add(Stick(scene));
        scene.Add(Marker());
    }

    // Drawn on its own canvas below every other interface.
    static GameObject Stick(Scene scene)
    {
        var go = new GameObject("TouchStick");
        var stick = go.AddComponent<TouchStick>();
        var canvas = UIBuild.Canvas("TouchControls", StickCanvasOrder);
        stick.visuals = canvas.gameObject;
        stick.baseImage = StickPart(canvas, "Base", "ring", stick.radius * 2.4f);
        stick.knobImage = StickPart(canvas, "Knob", "circle", stick.radius * 1.1f);
        scene.Add(canvas.gameObject);
        return go;
    }

    // Placed by its centre, in reference units from the top left.
    static UIImage StickPart(UICanvas canvas, string name, string sprite, float size)
    {
        var image = UIBuild.Image(name, canvas, sprite, StickColor);
        image.raycastTarget = false;
        var rt = image.rectTransform;
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.pivot = new Vector2(0.5f);
        rt.sizeDelta = new Vector2(size);
        return image;
    }

    static GameObject Marker()
    {
        var go = new GameObject("PlayerStateDisplay");
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = "circle";
        sprite.size = new Vector2(0.14f);
        sprite.sortingOrder = 22;
        var display = go.AddComponent<PlayerStateDisplay>();
        display.mySpriteRenderer = sprite;
        // At rest the marker is see-through; only its signals show.
        display.defaultColor = Rgba.clear;
        return go;
    }
}
