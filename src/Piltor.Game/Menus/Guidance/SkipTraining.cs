/*
 * A machine step that asks PlayerService to skip the training and finishes when the answer comes
 * back. The local win count changes only on success; a refusal and an exception both end in Fail.
 */
namespace Piltor.Game.Menus.Guidance;

/// <summary>Has the backend count the training battles as won.</summary>
public sealed class SkipTraining : StateAction
{
    const int TrainingWins = 5;

    public string? Success { get; init; } = "Success";
    public string? Fail { get; init; } = "Fail";

    protected override void OnEnter()
    {
        try
        {
            PlayerService.SkipTraining(skipped =>
            {
                if (skipped)
                    ValueUtility.Player.Wins = TrainingWins;
                Finish(skipped ? Success : Fail);
            });
        }
        catch (Exception error)
        {
            ErrorLine.Log(error, Owner);
            Finish(Fail);
        }
    }
}
