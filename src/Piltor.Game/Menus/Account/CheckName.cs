namespace Piltor.Game.Menus.Account;

/// <summary>Answers whether a name is one that the player may take.</summary>
public sealed class CheckName : MyFsmStateAction
{
    public const int Shortest = 3, Longest = 20;

    public Variable<string> Name { get; init; } = new();

    public static bool Acceptable(string? name) =>
        !string.IsNullOrEmpty(name) && name.Trim().Length is >= Shortest and <= Longest;

    protected override void OnEnter() => Finish(Acceptable(Name.Value) ? Success : Failed);
}
