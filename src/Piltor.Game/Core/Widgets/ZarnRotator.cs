namespace Piltor.Game.Core.Widgets;

public enum RotateMode
{
    /// <summary>To the end value by the shortest way.</summary>
    Shortest,

    /// <summary>To the end value, through as many whole turns as it holds.</summary>
    Full,

    /// <summary>By the end value, from where the object is.</summary>
    Relative,
}

/// <summary>Turns its object by itself, from its creation on.</summary>
public sealed class ZarnRotator : Component
{
    public Vector3 EndValue { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public bool FlipZ { get; set; }

    public float Duration { get; set; } = 1;

    public RotateMode RotateMode { get; set; } = RotateMode.Full;

    public Ease Ease { get; set; } = Ease.Linear;

    public int Loops { get; set; }

    /// <summary>A whole turn every so many seconds, without end.</summary>
    public static ZarnRotator Spinning(float seconds) =>
        new() { EndValue = new(0, 0, 360), Duration = seconds, Loops = -1 };

    protected override void OnCreate()
    {
        EndValue *= new Vector3(FlipX ? -1 : 1, FlipY ? -1 : 1, FlipZ ? -1 : 1);
        var start = GameObject.LocalRotation;
        var end = RotateMode switch
        {
            RotateMode.Shortest => EndValue - 360 * Vector3.Round((EndValue - start) / 360),
            RotateMode.Relative => start + EndValue,
            _ => EndValue,
        };
        GameObject.TurnTo(end, Duration).Eased(Ease).Looped(Loops);
    }
}
