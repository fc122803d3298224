namespace Piltor.Game.Core.Actions;

/// <summary>Writes whether an object is switched on into a variable. It never finishes.</summary>
public sealed class GetActiveProperty : MyFsmStateAction
{
    public Variable<GameObject>? TargetGameobject { get; init; }

    public Variable<bool>? IsActive { get; init; }

    protected override void OnEnter()
    {
        if (TargetGameobject.Held is { } target)
            IsActive?.Value = target.IsActive;
    }
}
