namespace Piltor.Game.Core.Actions;

/// <summary>Sets an interface object's anchors and offsets. A parameter set to none leaves its value alone.</summary>
public sealed class SetAnchorAction : StateAction
{
    public Variable<GameObject>? gameObject { get; init; }

    /// <summary>Giving this also sets the lower anchor: to zero, unless <see cref="anchorMin"/> is given.</summary>
    public Variable<Vector2>? anchorMax { get; init; } = Vector2.One;

    public Variable<Vector2>? anchorMin { get; init; } = Vector2.Zero;

    public Variable<Vector2>? offsetMax { get; init; } = Vector2.Zero;

    public Variable<Vector2>? offsetMin { get; init; } = Vector2.Zero;

    /// <summary>Keeps the action from finishing; the layout is still changed only once.</summary>
    public bool everyFrame { get; init; }

    protected override void OnEnter()
    {
        if (gameObject.Or(Owner) is { HasBox: true, Box: var box })
        {
            if (anchorMax is not null)
                (box.AnchorMax, box.AnchorMin) = (anchorMax.Value, Vector2.Zero);
            box.AnchorMin = anchorMin?.Value ?? box.AnchorMin;
            box.OffsetMax = offsetMax?.Value ?? box.OffsetMax;
            box.OffsetMin = offsetMin?.Value ?? box.OffsetMin;
        }

        if (!everyFrame)
            Finish();
    }
}
