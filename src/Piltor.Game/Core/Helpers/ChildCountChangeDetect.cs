namespace Piltor.Game.Core.Helpers;

/// <summary>Switches other objects as children come to this one and go.</summary>
public sealed class ChildCountChangeDetect : Component
{
    int? lastChildCount;

    /// <summary>A new child hides the objects and a lost one shows them; when cleared, the other way round.</summary>
    public bool DisableTheListOnIncrease { get; init; } = true;

    public List<GameObject> GameObjects { get; init; } = [];

    protected override void OnStart() => lastChildCount = GameObject.Children.Count;

    protected override void OnChildrenChanged()
    {
        var count = GameObject.Children.Count;
        if (lastChildCount is not { } last || count == last)
            return;

        lastChildCount = count;
        foreach (var listed in GameObjects)
            listed.IsActive = count < last == DisableTheListOnIncrease;
    }
}
