namespace Piltor.Game.Core.Actions;

/// <summary>Sends one of two events, by whether a text is empty. It never finishes.</summary>
public sealed class IsEmptyOrNull : StateAction
{
    public Variable<string>? Str { get; init; }

    public string? NullOrEmpty { get; init; }

    public string? NotNull { get; init; }

    protected override void OnEnter() => Send(string.IsNullOrEmpty(Str?.Value) ? NullOrEmpty : NotNull);
}
