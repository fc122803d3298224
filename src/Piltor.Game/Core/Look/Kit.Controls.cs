/*
 * Builds the controls that a player presses or types in: buttons, switches and text fields. Both
 * button shapes go through Clickable, which adds the component and wires up its grey look, its tap
 * and its sinking, so that other objects can be given the same behaviour. A switch is drawn in its
 * off state and leaves later looks to an animator that reads the toggle.
 */
namespace Piltor.Game.Core.Look;

public static partial class Kit
{
    public static GameObject Button(string name, string caption, ButtonLook look, Action? clicked = null) =>
        Button(name, Text(caption, Theme.Caption with { Outline = look.Ink }), look, clicked);

    public static GameObject Button(string name, GameObject content, ButtonLook look, Action? clicked = null) =>
        Plate(look.Plate, content).Sized(height: Theme.ButtonHeight).Padded(new Edges(26, 4, 26, 11))
            .Clickable(name, clicked);

    public static GameObject RoundButton(string name, string icon, ButtonLook look, Action? clicked = null) =>
        Picture(look.Disc, 64).Holding(Picture(icon).Stretched(new(12, 9, 12, 15)).Floating()).Clickable(name, clicked);

    /// <summary>Makes anything a button: it sinks when pressed, and goes grey when switched off.</summary>
    public static GameObject Clickable(this GameObject target, string name, Action? clicked = null)
    {
        var button = target.Named(name).Add<ZarnButton>();
        button.InteractableChanged += interactable => target.Box.Greyed = !interactable;
        // Tap runs before the caller's action, and a null action adds nothing to the combined
        // delegate.
        button.Clicked += Theme.Tap + clicked;
        return target.SinkingWith(button);
    }

    public static GameObject SinkingWith(this GameObject target, Control control)
    {
        // The discard lets a conditional that picks one of two tweens stand as a statement. Going
        // down takes 0.05 seconds and coming back 0.22, with OutBack overshooting full size a
        // little.
        control.PressChanged += pressed => _ = pressed
            ? target.ScaleTo(new Vector3(0.96f, 0.92f, 1), 0.05f)
            : target.ScaleTo(1, 0.22f).Eased(Ease.OutBack);
        return target;
    }

    /// <summary>
    /// Puts a gold plate behind one of a row of buttons, hidden until <see cref="MarkChosen"/> shows that it is the
    /// chosen one.
    /// </summary>
    public static GameObject WithChoiceMark(this GameObject button, out GameObject mark)
    {
        // Floating keeps the plate from counting towards the button's size.
        mark = Picture(Theme.Primary.Plate).Stretched().Floating().Faded(0);
        // As the newest child, the mark would otherwise lie over the button's content.
        button.AddChild(mark).SendToBack();
        return button;
    }

    public static void MarkChosen(this GameObject mark, bool chosen) => mark.FadeTo(chosen ? 1 : 0, 0.15f);

    /// <param name="clicked">Called when the player flips it, not when code does.</param>
    public static GameObject Switch(string name, Action? clicked = null)
    {
        const float Travel = 22;
        var toggle = new ZarnToggle();
        toggle.Clicked += clicked + Theme.Tap;

        var root = Picture("Sprites/Ui/switch_off", 88, 44).Named(name).Holding(
            Picture("Sprites/Ui/switch_on").Faded(0).As(out var lit),
            Picture("Sprites/Ui/knob").At(Travel, 0).As(out var knob));
        // The default state applies the toggle's present value in zero seconds, so a switch that
        // is already on shows it without sliding; ON and OFF take 0.18 seconds.
        toggle.Animator = root.Add(new Animator()
            .ByDefault(_ => Show(toggle.IsOn, 0))
            .On("ON", _ => Show(true, 0.18f))
            .On("OFF", _ => Show(false, 0.18f)));
        return root.With(toggle);

        void Show(bool on, float seconds)
        {
            lit.FadeTo(on ? 1 : 0, seconds);
            // Off rests at 22 and on at -22, so the knob travels 44 in all.
            knob.ShiftTo(on ? -Travel : Travel, 0, seconds).Eased(Ease.OutBack);
        }
    }

    /// <param name="leftToRight">For numbers, codes and addresses.</param>
    /// <param name="lines">More than one makes a field that wraps.</param>
    public static GameObject Field(
        string name, string placeholder, int maxLength = 200, bool leftToRight = false, int lines = 1) =>
        Plate("Sprites/Ui/field").Named(name).Sized(height: Theme.FieldHeight + 33 * (lines - 1))
            .With(new ZarnInputField
            {
                Placeholder = placeholder,
                MaxLength = maxLength,
                Style = Theme.Body with
                {
                    Weight = FontWeight.Medium,
                    Align = leftToRight ? TextAlign.Left : TextAlign.Right,
                    LeftToRight = leftToRight,
                    Wraps = lines > 1,
                },
            });

    /// <summary>
    /// Keeps Field's single line and its limit of 200 characters; reading left to right also aligns
    /// the text left.
    /// </summary>
    public static GameObject PasswordField(string name, string placeholder) =>
        Field(name, placeholder, leftToRight: true).Set<InputField>(field => field.IsPassword = true);
}
