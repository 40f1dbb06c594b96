using Barricon.Engine;

namespace Barricon.Game.Tests;

// What every shown screen owes each device, as a check a flow can make after any step:
// - the lit button (the one Enter, Space and the pad's A press) can be pressed: it is shown,
//   pressable and nothing covers it;
// - while the keys or a pad are in use, a screen with a main button the player could press has
//   something lit, and so has any screen with a button when the hero is not being steered: the
//   keys and the pad always have a way on (after a click the pointer's player may see nothing lit:
//   it presses what it sees, and the first key lights the main button);
// - while the hero is steered, a button (pause, the training's finish) is there for the pointer,
//   the way back the keys and the pad have in Escape and B.
// Moments with nothing to press at all (the two seconds before a result) owe nothing.
public static class ShownScreen
{
    public static List<string> Problems(Scene scene)
    {
        var problems = new List<string>();
        var ui = scene.ui;
        ui.Layout();
        var lit = ui.eventSystem?.focused;
        if (lit != null && !Pressable(ui, lit)) problems.Add($"{lit.name} is lit but cannot be pressed");

        bool steering = GameManager.gameState is GameState.Playing or GameState.Traning or GameState.PVPStart or GameState.PVPPlaying;
        var buttons = new List<UIButton>();
        foreach (var canvas in Canvases(ui)) canvas.gameObject.GetComponentsInChildren(buttons);
        var pressable = buttons.Where(b => Pressable(ui, b)).ToList();
        var defaults = new List<UIDefaultFocus>();
        foreach (var canvas in Canvases(ui)) canvas.gameObject.GetComponentsInChildren(defaults);
        bool mainButtonUp = defaults.Any(d => d.isActiveAndEnabled && d.orElse.Prepend(d.target).Any(t => t != null && Pressable(ui, t)));

        bool keysInUse = scene.input.lastDevice != InputDevice.Pointer;
        if (lit == null && keysInUse && (mainButtonUp || (!steering && pressable.Count > 0)))
            problems.Add($"nothing is lit, though {string.Join(", ", pressable.Select(b => b.name).Take(4))} can be pressed");
        if (steering && pressable.Count == 0) problems.Add("the hero is steered and the pointer has no button to go back by");
        return problems;
    }

    static bool Pressable(UIRoot ui, UISelectable s) => s.isActiveAndEnabled && s.interactable && ui.Reaches(s.rectTransform);

    static IEnumerable<UICanvas> Canvases(UIRoot ui)
    {
        for (int i = 0; i < ui.canvasCount; i++) yield return ui.CanvasAt(i);
    }
}
