namespace Piltor.Game.Core.Actions;

/// <summary>Opens a web address each time its state is entered. It never finishes.</summary>
public sealed class OpenUrlAction : StateAction
{
    public Variable<string>? url { get; init; }

    protected override void OnEnter()
    {
        if (url?.Value is { Length: > 0 } address)
            App.OpenUrl(address);
    }
}
