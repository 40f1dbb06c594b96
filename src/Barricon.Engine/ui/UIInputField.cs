using System.Text;

namespace Barricon.Engine;

// A one-line text box. Click it (or focus it with the keys) and type; Backspace deletes (held, it
// repeats), Ctrl+V pastes from the clipboard, Enter submits the text to onSubmit and lets go of
// the focus. Control characters in typed or pasted text are dropped; maxLength (0: none) cuts the
// rest. The caret blinks at the end of the text while focused.
public sealed class UIInputField : UISelectable, IPressHandler, IUpdate
{
    const float BlinkPeriod = 1.06f, RepeatDelay = 0.5f, RepeatEvery = 0.05f;

    string value = "";
    float blink, repeatWait;
    readonly StringBuilder edit = new();

    public UIText? textComponent { get; set; }
    public GameObject? placeholder { get; set; }
    public int maxLength { get; set; }
    public readonly List<Action<string>> onSubmit = new();

    public string text
    {
        get => value;
        set
        {
            edit.Clear();
            Append(value ?? "");
            Show(edit.ToString());
        }
    }

    public bool caretVisible => isFocused && interactable && isActiveAndEnabled && blink < BlinkPeriod * 0.5f;

    public void OnPointerDown(UIPointer pointer) { }
    public void OnPointerUp(UIPointer pointer) { }
    public void OnPointerClick(UIPointer pointer) { }

    protected internal override void OnEnable() => Show(value);
    protected internal override void OnFocus() => blink = 0f;

    public void Update()
    {
        if (!isFocused || !interactable) return;
        float dt = Time.unscaledDeltaTime;
        blink = (blink + dt) % BlinkPeriod;
        edit.Clear();
        edit.Append(value);
        bool changed = false;
        for (int i = 0; i < Input.typedLength; i++) changed |= Append(Input.TypedAt(i));
        bool ctrl = Input.GetKey(Key.LeftControl) || Input.GetKey(Key.RightControl);
        if (ctrl && Input.GetKeyDown(Key.V)) changed |= Append(scene.ui.clipboard.GetText() ?? "");
        if (Input.GetKeyDown(Key.Backspace))
        {
            changed |= DeleteLast();
            repeatWait = RepeatDelay;
        }
        else if (Input.GetKey(Key.Backspace))
        {
            repeatWait -= dt;
            if (repeatWait <= 0f) { changed |= DeleteLast(); repeatWait += RepeatEvery; }
        }
        if (changed)
        {
            Show(edit.ToString());
            blink = 0f;
        }
        if (Input.GetKeyDown(Key.Enter)) SubmitText();
    }

    void SubmitText()
    {
        for (int i = 0; i < onSubmit.Count; i++) onSubmit[i](value);
        scene.ui.eventSystem?.Focus(null);
    }

    bool Append(string s)
    {
        bool any = false;
        foreach (char c in s) any |= Append(c);
        return any;
    }

    bool Append(char c)
    {
        if (char.IsControl(c)) return false;
        if (maxLength > 0 && edit.Length >= maxLength) return false;
        // A pair of surrogates goes in whole or not at all: a low half whose high half was turned away stays out too.
        if (char.IsHighSurrogate(c) && maxLength > 0 && edit.Length + 1 >= maxLength) return false;
        if (char.IsLowSurrogate(c) && (edit.Length == 0 || !char.IsHighSurrogate(edit[^1]))) return false;
        edit.Append(c);
        return true;
    }

    bool DeleteLast()
    {
        if (edit.Length == 0) return false;
        int cut = edit.Length >= 2 && char.IsLowSurrogate(edit[^1]) && char.IsHighSurrogate(edit[^2]) ? 2 : 1;
        edit.Length -= cut;
        return true;
    }

    void Show(string s)
    {
        value = s;
        if (textComponent != null)
        {
            textComponent.richText = false;
            textComponent.text = s;
        }
        placeholder?.SetActive(s.Length == 0);
    }
}
