namespace Piltor.Game.Menus.Account;

/// <summary>Finds a linked account by its phone number and password, and makes it this device's.</summary>
/// <remarks>The account is fetched by the saved id at the next load of the main scene.</remarks>
public sealed class Login : MyFsmStateAction
{
    public Variable<string> Phone { get; init; } = new();
    public Variable<string> Password { get; init; } = new();

    protected override void OnEnter() => Attempt(() =>
    {
        var (phone, password) = (Phone.Value ?? "", Password.Value ?? "");
        if (phone.Trim().Length == 0 || password.Trim().Length == 0)
        {
            Finish(Failed);
            return;
        }

        PlayerService.Login(phone, password, player =>
        {
            if (player is null)
            {
                Finish(Failed);
                return;
            }

            Finish(Success);
            ValueUtility.Instance.GetPlayer = player;
            SavedAccount.Save(player.PlayerId, password);
        });
    });
}
