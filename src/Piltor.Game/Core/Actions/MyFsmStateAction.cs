namespace Piltor.Game.Core.Actions;

/// <summary>An action that tells its machine how its work ended.</summary>
public abstract class MyFsmStateAction : StateAction
{
    public string? Success { get; init; } = "Success";

    public string? Failed { get; init; } = "Failed";

    public Variable<string>? ErrorMessage { get; init; }

    /// <summary>Does some of the work. An error is logged, put in <see cref="ErrorMessage"/> and fails it.</summary>
    protected void Attempt(Action work)
    {
        try
        {
            work();
        }
        catch (Exception error)
        {
            var line = ErrorLine.Log(error, Owner);
            ErrorMessage?.Value = line;
            Send(Failed);
        }
    }
}
