using System.Numerics;

namespace Barricon.Engine;

// Makes interface elements with the parts each kind needs, ready to place with Place or Stretch.
// Objects are made outside any scene; adding the canvas (or parenting under a shown one) starts them.
public static class UIBuild
{
    public static UICanvas Canvas(string name, int sortOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>().Stretch();
        var canvas = go.AddComponent<UICanvas>();
        canvas.sortOrder = sortOrder;
        return canvas;
    }

    public static RectTransform Node(string name, Component parent)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        go.transform.SetParent(parent.transform, false);
        return rt;
    }

    public static UIImage Image(string name, Component parent, string sprite = "", Rgba? color = null)
    {
        var image = Node(name, parent).gameObject.AddComponent<UIImage>();
        image.sprite = sprite;
        image.color = color ?? Rgba.white;
        return image;
    }

    public static UIText Text(string name, Component parent, string text, float fontSize = 40f,
        TextAnchor alignment = TextAnchor.MiddleCenter, Rgba? color = null)
    {
        var label = Node(name, parent).gameObject.AddComponent<UIText>();
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = alignment;
        label.color = color ?? Rgba.white;
        return label;
    }

    // A picture that presses, with an optional label filling it.
    public static UIButton Button(string name, Component parent, string sprite = "", string? label = null, float fontSize = 40f)
    {
        var image = Image(name, parent, sprite);
        var button = image.gameObject.AddComponent<UIButton>();
        if (label != null) Text("Label", image, label, fontSize).rectTransform.Stretch();
        return button;
    }

    // A track with a fill growing from the left and a handle riding on its end.
    public static UISlider Slider(string name, Component parent, Rgba track, Rgba fill, Rgba handle)
    {
        var bar = Image(name, parent, "", track);
        var slider = bar.gameObject.AddComponent<UISlider>();
        var fillImage = Image("Fill", bar, "", fill);
        fillImage.raycastTarget = false;
        fillImage.rectTransform.Stretch();
        fillImage.rectTransform.anchorMax = new Vector2(0f, 1f);
        var knob = Image("Handle", bar, "", handle);
        knob.raycastTarget = false;
        knob.rectTransform.anchorMin = new Vector2(0f, 0f);
        knob.rectTransform.anchorMax = new Vector2(0f, 1f);
        knob.rectTransform.sizeDelta = new Vector2(48f, 24f);
        slider.fillRect = fillImage.rectTransform;
        slider.handleRect = knob.rectTransform;
        return slider;
    }

    // A clipped strip of pages; add pages with Node(name, pager.content).
    public static UIPager Pager(string name, Component parent, float pageSpacing)
    {
        var view = Image(name, parent, "", Rgba.clear);
        view.gameObject.AddComponent<UIMask>();
        var pager = view.gameObject.AddComponent<UIPager>();
        pager.pageSpacing = pageSpacing;
        pager.content = Node("Content", view).Stretch();
        return pager;
    }

    // A clipped vertical list; set content's height (sizeDelta.Y) to what it holds.
    public static UIScrollView ScrollView(string name, Component parent)
    {
        var view = Image(name, parent, "", Rgba.clear);
        view.gameObject.AddComponent<UIMask>();
        var scroll = view.gameObject.AddComponent<UIScrollView>();
        var content = Node("Content", view);
        content.anchorMin = Vector2.Zero;
        content.anchorMax = new Vector2(1f, 0f);
        content.pivot = new Vector2(0.5f, 0f);
        content.sizeDelta = Vector2.Zero;
        scroll.content = content;
        return scroll;
    }

    // A box with its typed text and a hint shown while it is empty.
    public static UIInputField InputField(string name, Component parent, string hint, float fontSize = 40f)
    {
        var box = Image(name, parent, "", new Rgba(1f, 1f, 1f, 0.15f));
        var field = box.gameObject.AddComponent<UIInputField>();
        var typed = Text("Text", box, "", fontSize, TextAnchor.MiddleLeft);
        typed.wrap = false;
        typed.rectTransform.Stretch(left: 20f, right: 20f);
        var placeholder = Text("Placeholder", box, hint, fontSize, TextAnchor.MiddleLeft, new Rgba(1f, 1f, 1f, 0.5f));
        placeholder.rectTransform.Stretch(left: 20f, right: 20f);
        field.textComponent = typed;
        field.placeholder = placeholder.gameObject;
        return field;
    }
}
