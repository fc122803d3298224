/*
 * Looks up the figure that DetailName selects on entry, copies it into whichever result variables
 * are given, and sends Success or Faield. It does not call Finish, so the machine moves on by
 * those events.
 */
namespace Piltor.Game.Core.Application;

public enum PlayerDetail { Trophy, Wins, Level, ArenaLevel, Id, Coin, Gem, Exp, Name, WinchestCount, TotalExp }

/// <summary>Copies one of the player's figures into variables, as a number and as text.</summary>
public sealed class GetPlayerDetail : StateAction
{
    public PlayerDetail DetailName { get; init; }

    public Variable<int>? Result { get; init; }

    public Variable<string>? StringResult { get; init; }

    public string? Success { get; init; } = "Success";

    public string? Faield { get; init; } = "Faield";

    protected override void OnEnter()
    {
        // An undefined enum value must stop here, or FigureOf's last arm would treat it as
        // TotalExp.
        if (ValueUtility.InstanceOrNull?.GetPlayer is not { } player || !Enum.IsDefined(DetailName))
        {
            Send(Faield);
            return;
        }

        // The name has no number, so Result is left alone, and it must not reach FigureOf's last
        // arm.
        if (DetailName == PlayerDetail.Name)
        {
            StringResult?.Value = player.Name;
        }
        else if (FigureOf(player) is { } figure)
        {
            Result?.Value = figure;
            StringResult?.Value = $"{figure}";
        }

        Send(Success);
    }

    /// <summary>
    /// The last arm serves TotalExp and gives null when no configuration row has the player's
    /// level; both variables then keep their values.
    /// </summary>
    int? FigureOf(PlayerModel player) => DetailName switch
    {
        PlayerDetail.Trophy => player.Trophy,
        PlayerDetail.Wins => player.Wins,
        PlayerDetail.Level => player.Level,
        PlayerDetail.ArenaLevel => player.ArenaLevel,
        PlayerDetail.Id => player.PlayerId,
        PlayerDetail.Coin => player.Coins,
        PlayerDetail.Gem => player.Gems,
        PlayerDetail.Exp => player.CurrentExperience,
        PlayerDetail.WinchestCount => player.OpenedWinChestCount,
        _ => ValueUtility.Instance.Config.ExprienceConfigs.Find(row => row.Level == player.Level)?.Total,
    };
}
