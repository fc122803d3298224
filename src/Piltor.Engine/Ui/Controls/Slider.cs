namespace Piltor.Engine.Ui.Controls;

/// <summary>A value between two bounds, shown by how far a picture is filled.</summary>
public sealed class Slider(Image fill) : Component
{
    public event Action<float>? Changed;

    public Image Fill { get; } = fill;

    public float Min
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    }

    public float Max
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    } = 1;

    public float Value
    {
        get;
        set
        {
            var before = field;
            field = Math.Max(Min, Math.Min(value, Max));
            Fill.FillAmount = Share;
            if (field != before)
                Changed?.Invoke(field);
        }
    }

    /// <summary>How far the value is from <see cref="Min"/> to <see cref="Max"/>, 0 to 1.</summary>
    public float Share => Max > Min ? (Value - Min) / (Max - Min) : 0;

    public Tween SlideTo(float value, float seconds)
    {
        Tween.KillAll(this);
        return Tween.Value(GameObject, Value, value, seconds, now => Value = now).WithId(this);
    }

    protected override void OnCreate() => Value = Value;
}

/// <summary>Lets the pointer set the slider on its object.</summary>
public sealed class SliderHandle : Control
{
    public override void OnPointerDown(PointerEvent eventData) => OnDrag(eventData);

    public override void OnDrag(PointerEvent eventData)
    {
        if (!Interactable)
            return;

        var slider = GameObject.Require<Slider>();
        var track = slider.Fill.GameObject.Box.OnScreen;
        var share = (eventData.Position.X - track.Min.X) / track.Width;
        slider.Value = float.Lerp(slider.Min, slider.Max, slider.Fill.Fill == Filling.FromRight ? 1 - share : share);
    }

    protected internal override bool TakesDrag(Vector2 direction) => true;
}
