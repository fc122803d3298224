/*
 * Sends a trimmed clone of the player through PlayerService.Update and changes the live player
 * only in the callback, once the update is accepted. TypeOfUse then decides what is kept: Register
 * links the phone and leaves the name alone, while Tutorial and Edit are treated alike and take a
 * typed name.
 */
namespace Piltor.Game.Menus.Account;

public enum UseType
{
    Tutorial,
    Register,
    Edit,
}

/// <summary>Names the player, or links the account to a phone number with a password.</summary>
public sealed class UpdatePlayer : MyFsmStateAction
{
    public Variable<string> PlayerName { get; init; } = new();
    public Variable<string> PlayerPhone { get; init; } = new();
    public Variable<string> PlayerPassword { get; init; } = new();
    public Variable<UseType> TypeOfUse { get; init; } = UseType.Tutorial;

    protected override void OnEnter() => Attempt(() =>
    {
        var player = ValueUtility.Player;
        var copy = player.MyClone();
        (copy.Name, copy.Phone, copy.Password) =
            (Trimmed(PlayerName), Trimmed(PlayerPhone), Trimmed(PlayerPassword));
        PlayerService.Update(copy, updated =>
        {
            if (!updated)
            {
                Finish(Failed);
                return;
            }

            Finish(Success);
            // Runs whatever the use type, so an accepted edit or registration completes the
            // tutorial too.
            player.TutorialStatus = TutorialStatus.Completed;
            if (TypeOfUse.Value != UseType.Register && copy.Name is { Length: > 0 } name)
                player.Name = name;
            if (copy.Phone is { Length: > 0 } phone)
                player.Phone = phone;

            // The requests are signed with it from now on: it must be the one that was sent.
            if (copy.Password is { Length: > 0 } password)
            {
                player.Password = password;
                SavedAccount.SavePassword(password);
            }

            if (TypeOfUse.Value == UseType.Register)
                player.Setting.LinkToMobile = true;
            // Comes last, so that whoever is told finds the new values on the player.
            ValueUtility.AnnouncePlayer();
        });
    });

    /// <summary>
    /// A missing input becomes an empty string, which the length checks above take as nothing to
    /// copy.
    /// </summary>
    static string Trimmed(Variable<string> input) => input.Value?.Trim() ?? "";
}
