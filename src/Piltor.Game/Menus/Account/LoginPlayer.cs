/*
 * Sends a clone of the current player, with the typed phone and password trimmed, through
 * PlayerService.Update, and copies the values back to the live player only once the update is
 * accepted. The callback reports Failed or Success; an error thrown in OnEnter itself goes to the
 * Exception variable and also ends in Failed.
 */
namespace Piltor.Game.Menus.Account;

/// <summary>Gives the current account a phone number and a password.</summary>
public sealed class LoginPlayer : StateAction
{
    public Variable<string> PlayerPhone { get; init; } = new();
    public Variable<string> PlayerPassword { get; init; } = new();
    public Variable<string> Exception { get; init; } = new();

    public string? Success { get; init; } = "Success";
    public string? Failed { get; init; } = "Failed";

    protected override void OnEnter()
    {
        try
        {
            var player = ValueUtility.Player;
            var copy = player.MyClone();
            (copy.Phone, copy.Password) = (PlayerPhone.Value?.Trim(), PlayerPassword.Value?.Trim());
            PlayerService.Update(copy, updated =>
            {
                if (!updated)
                {
                    Finish(Failed);
                    return;
                }

                Finish(Success);
                // A blank phone leaves the player's present one in place.
                if (copy.Phone is { Length: > 0 } phone)
                    player.Phone = phone;

                // The requests are signed with it from now on: it must be the one that was sent.
                if (copy.Password is { Length: > 0 } password)
                {
                    player.Password = password;
                    SavedAccount.SavePassword(password);
                }
            });
        }
        catch (Exception error)
        {
            // This is the variable declared above, not the type named in the catch clause.
            Exception.Value = error.Message;
            Finish(Failed);
        }
    }
}
