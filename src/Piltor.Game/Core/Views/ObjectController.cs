namespace Piltor.Game.Core.Views;

/// <summary>A list item or panel: its maker sets <see cref="Model"/> and calls <see cref="SetDetail"/>.</summary>
public abstract class ObjectController<T> : Component
{
    public abstract T Model { get; set; }

    public abstract void SetDetail();
}
