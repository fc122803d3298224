namespace Piltor.Engine.Text;

/// <summary>A box to type in. It takes the keyboard from a tap until something else is tapped.</summary>
public class InputField : Control
{
    readonly InputFieldView view;

    public InputField() => view = new(this);

    /// <summary>The text changed, by typing or from code.</summary>
    public event Action<string>? Changed;

    public event Action<string>? EditEnded;

    /// <summary>Enter was pressed in a field of one line.</summary>
    public event Action<string>? Submitted;

    public string Text
    {
        get => Editor.Text;
        set => Edit(() => Editor.Reset(value ?? ""));
    }

    public string Placeholder { get; set; } = "";

    /// <summary>A style that wraps makes this a field of several lines.</summary>
    public TextStyle Style { get; set; } = new(24, Color.Black) { Align = TextAlign.Right };

    /// <summary>Shows dots, and keeps the text off the clipboard.</summary>
    public bool IsPassword { get; set; }

    public int MaxLength { get; set; } = 200;

    public bool IsEditing => Focus.Selected == this;

    internal TextEditor Editor { get; } = new();

    /// <summary>When the caret last moved; it blinks from then.</summary>
    internal double LastTouched { get; private set; }

    /// <summary>Opens the field for typing, as a tap does.</summary>
    public void Activate()
    {
        if (Interactable)
            Focus.Selected = this;
    }

    public override void OnPointerDown(PointerEvent eventData)
    {
        base.OnPointerDown(eventData);
        PlaceCaret(eventData, selecting: false);
    }

    public override void OnDrag(PointerEvent eventData) => PlaceCaret(eventData, selecting: true);

    protected internal override bool TakesDrag(Vector2 direction) =>
        Style.Wraps || Math.Abs(direction.X) > Math.Abs(direction.Y);

    protected override void OnCreate() => GameObject.Add(view);

    protected internal override void OnSelected(bool selected)
    {
        LastTouched = Time.RealElapsed;
        Run.Current.Options.Shell.SetTyping(selected);
        if (!selected)
            EditEnded?.Invoke(Text);
    }

    protected internal override void OnText(string text)
    {
        var clean = text.ReplaceLineEndings(Style.Wraps ? "\n" : " ").Where(c => c == '\n' || !char.IsControl(c));
        Edit(() => Editor.Insert(string.Concat(clean), MaxLength));
    }

    protected internal override void OnKey(Key key, bool shift)
    {
        LastTouched = Time.RealElapsed;
        switch (key)
        {
            case Key.Left or Key.Right: Editor.Step(forward: key == Key.Right == Style.LeftToRight, shift); break;
            case Key.Home: Editor.MoveTo(0, shift); break;
            case Key.End: Editor.MoveTo(Text.Length, shift); break;
            case Key.SelectAll: Editor.SelectAll(); break;
            case Key.Backspace or Key.Delete: Edit(() => Editor.Erase(forward: key == Key.Delete)); break;
            case Key.HalfSpace: OnText("\u200c"); break;
            case Key.Paste: OnText(App.Clipboard); break;
            case Key.Enter when Style.Wraps: OnText("\n"); break;
            case Key.Enter: Submitted?.Invoke(Text); break;
            case Key.Copy or Key.Cut when !IsPassword && Editor.Selected.Length > 0:
                App.Clipboard = Editor.Selected;
                if (key == Key.Cut)
                    OnText("");
                break;
        }
    }

    void PlaceCaret(PointerEvent eventData, bool selecting)
    {
        LastTouched = Time.RealElapsed;
        if (IsEditing)
            Editor.MoveTo(view.IndexAt(GameObject.Box.ToLocal(eventData.Position)), selecting);
    }

    void Edit(Action change)
    {
        var before = Text;
        change();
        LastTouched = Time.RealElapsed;
        if (Text != before)
            Changed?.Invoke(Text);
    }
}
