/*
 * Sends invitation calls as signed GETs, with the current player's id read when each call is made.
 * Reads pass on any reply that parses, while the two that submit a code also need a success
 * status.
 */
using static Piltor.Game.Backend.Api;

namespace Piltor.Game.Backend;

public static class InvitationService
{
    public static void GetList(Action<List<InvitationModel>?> callBack) =>
        Get($"api/Invitation/GetList/?playerId={CurrentPlayer}").Unchecked(callBack);

    public static void GetVASList(Action<List<InvitationModel>?> callBack) =>
        Get($"api/Invitation/GetVASList/?playerId={CurrentPlayer}").Unchecked(callBack);

    /// <summary>
    /// An error status gives null even if its body would parse. The code is escaped, so "a&amp;b"
    /// travels as "a%26b" and cannot add a parameter.
    /// </summary>
    public static void SendCode(string InvitationCode, Action<ResponseModel?> callBack) =>
        Get($"api/Invitation/AddToList/?playerId={CurrentPlayer}&inviteCode={InvitationCode}").StatusChecked(callBack);

    public static void SendVASCode(string InvitationCode, Action<ResponseModel?> callBack) =>
        Get($"api/Invitation/AddVASFriend/?playerId={CurrentPlayer}&inviteCode={InvitationCode}")
            .StatusChecked(callBack);

    public static void GetChest(int InvitationModelId, Action<Pair<ChestModel, List<CardModel>>?> callBack) =>
        Get($"api/Invitation/GetChest/?InvitationModelId={InvitationModelId}").Unchecked(callBack);
}
