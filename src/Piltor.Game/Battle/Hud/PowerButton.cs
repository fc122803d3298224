/*
 * Shows one power as a grey picture with a coloured copy over it, uncovered clockwise as the meter
 * rises. Build lays out the parts, Bind then takes the cost and price from a tower, and ShowMeter
 * keeps the picture in step with the meter. ShowMeter only switches the button, and the button's
 * InteractableChanged event brings the glow in or out.
 */
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Battle.Hud;

/// <summary>One of the tower's special powers. It fills with the special meter, and works once it is full.</summary>
public sealed class PowerButton(EffectType effect) : Component
{
    const float Size = 96;
    const float GlowSize = Size * 1.7f;

    readonly ZarnButton button = new() { Interactable = false };
    DarkElixirModel power = new();
    Image fill = null!;
    Label price = null!;
    GameObject glow = null!;

    public static string PictureOf(EffectType effect) => $"Sprites/Powers/{effect}";

    /// <summary>The rays that shine behind a power that is ready, at their size.</summary>
    public static ILoading PreloadGlow() => LoadFitted(Theme.Rays, new(GlowSize));

    public static PowerButton Build(EffectType effect)
    {
        var view = new PowerButton(effect);
        Group($"{effect}",
            Sunburst(GlowSize).Hidden().As(out view.glow),
            Picture(PictureOf(effect), Size).Tinted(Color.Hex(0x9A9A9A)).Set<Image>(image => image.Greyed = true),
            Picture(PictureOf(effect), Size).Set<Image>(image => image.Fill = Filling.Clockwise).As(out view.fill),
            Plate(Theme.Pill,
                Row(Icon("pistachio", 26), Number("", Theme.Outlined(19)).Named("Price").As(out view.price)).Spaced(3))
                .Sized(78, 32).Padded(6, 0).Pinned(Anchor.Bottom, y: 22))
            .With(view, view.button).SinkingWith(view.button);
        view.button.InteractableChanged += view.ShowReady;
        return view;
    }

    public void Bind(TowerController tower)
    {
        power = tower.Power(effect)!;
        price.Text = $"{power.PistachiosAmount}";
        // Each call adds one more handler, so bind a view once, or a click would use the power
        // several times.
        button.Clicked += () => tower.SpecialPower(effect);
    }

    public void ShowMeter(float amount)
    {
        // The exact cost is already enough. With a cost of 40, an amount of 30 fills 0.75 of the
        // picture at 0.6 opacity, while 40 or more fills it, makes it opaque and enables the
        // button.
        var isCovered = button.Interactable = amount >= power.Cost;
        fill.FillAmount = isCovered ? 1 : amount / power.Cost;
        fill.GameObject.Opacity = isCovered ? 1 : 0.6f;
    }

    void ShowReady(bool ready)
    {
        glow.IsActive = ready;
        if (ready)
            glow.Scaled(0).ScaleTo(1, 0.35f).Eased(Ease.OutBack);
    }
}
