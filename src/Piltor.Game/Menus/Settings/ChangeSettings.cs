/*
 * Gathers the machine's variables into a SettingModel on entering the state and passes it to
 * PlayerService. The machine hears Success once the request is under way and again if the server
 * confirms it, so its states must tell the two apart.
 */
namespace Piltor.Game.Menus.Settings;

/// <summary>Sends a settings record made of the machine's variables.</summary>
public sealed class ChangeSettings : StateAction
{
    public Variable<int> SettingId { get; init; } = new();
    public Variable<bool> Music { get; init; } = new();
    public Variable<string> Facebook { get; init; } = new();
    public Variable<bool> SFX { get; init; } = new();
    public Variable<string> About { get; init; } = new();
    public Variable<int> Credit { get; init; } = new();
    public Variable<bool> LinkToAcccount { get; init; } = new();
    public Variable<bool> Notifications { get; init; } = new();

    public string? Success { get; init; } = "Success";
    public string? Faield { get; init; } = "Faield";

    protected override void OnEnter()
    {
        try
        {
            // What the record lacks, About and Credit, stays behind; the link to a phone is the player's own.
            var setting = new SettingModel
            {
                SettingId = SettingId.Value,
                Music = Music.Value,
                Facebook = Facebook.Value,
                SFX = SFX.Value,
                LinkToAcccount = LinkToAcccount.Value,
                Notifications = Notifications.Value,
                LinkToMobile = ValueUtility.Player.Setting.LinkToMobile,
            };
            // Held in a local for the callback, which may run after the machine has moved on from
            // this state.
            var machine = Machine;
            PlayerService.ChangeSettings(setting, saved =>
            {
                // A reply of zero or less sends nothing, so the machine stays where the first
                // Success took it.
                if (saved > 0)
                    machine.Send(Success);
            });
            Send(Success);
        }
        catch (Exception error)
        {
            ErrorLine.Log(error, Owner);
            // Reached when building or sending the record throws, not when the server refuses it.
            Send(Faield);
        }
    }
}
