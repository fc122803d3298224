namespace Piltor.Game.Menus.Guidance;

/// <summary>Succeeds once for each time that the player has risen in level.</summary>
public sealed class CheckLevelUp : StateAction
{
    public required Variable<int> OLevel { get; init; }
    public required Variable<int> CLevel { get; init; }

    public string? Success { get; init; } = "Success";
    public string? Failed { get; init; } = "Failed";

    protected override void OnEnter()
    {
        if (ValueUtility.InstanceOrNull?.GetPlayer is not { } player)
        {
            Finish(Failed);
            return;
        }

        (OLevel.Value, CLevel.Value) = (player.OldLevel, player.Level);

        // Writing the level makes it the old one too, so this rise is not reported again.
        player.Level = CLevel.Value;
        Finish(OLevel.Value < CLevel.Value ? Success : Failed);
    }
}
