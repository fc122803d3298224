/*
 * Builds and drives one stat line with an icon, a caption, a value and its increase. Show writes
 * both texts at once; Grow starts from the same display and then counts the value up.
 */
using static System.FormattableString;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Cards.Upgrade;

/// <summary>A line that says what a value is, and by how much it grows.</summary>
public sealed class StatRow : Component
{
    /// <summary>How an increase is written.</summary>
    public static readonly TextStyle Gain = new(26, Color.Hex(0x3F8A1C), FontWeight.Black);

    Label amount = null!;
    Label increase = null!;

    public static GameObject Build(string name, string icon, string caption, out StatRow row)
    {
        // Created first, because the labels built below are stored in its fields.
        row = new();
        return Plate(Theme.Card, Row(
                Icon(icon, 42),
                Text(caption, Theme.Body with { Size = 22, Align = TextAlign.Right }).Growing(),
                Number("", Theme.Body with { Size = 26, Weight = FontWeight.Black }).Named("Value").As(out row.amount),
                Number("", Gain).Named("Increase").Sized(92).As(out row.increase)))
            .Named(name).Sized(height: 60).Padded(14, 4).With(row);
    }

    public void Show(string? value, string? gain) => (amount.Text, increase.Text) = (value ?? "", $"+{gain}");

    /// <summary>Counts up from a value to what it has become.</summary>
    public void Grow(float value, float gain, float delay)
    {
        Show(Invariant($"{value:0.#}"), Invariant($"{gain:0.#}"));
        // Whole numbers run while counting, and the exact sum is written at the end: 120.5 with a
        // gain of 12.3 finishes at 132.8.
        Tween.Value(GameObject, value, value + gain, 0.6f, now => amount.Text = Invariant($"{now:0}")).Delayed(delay)
            .OnStart(() => increase.GameObject.Scaled(1.6f).ScaleTo(1, 0.4f).Eased(Ease.OutBack))
            .OnComplete(() => amount.Text = Invariant($"{value + gain:0.#}"));
    }

    /// <summary>
    /// Stops a count that is still running or delayed when the row is hidden.
    /// </summary>
    protected override void OnDisable() => Tween.KillAll(GameObject);
}
