namespace Piltor.Platform.Device;

/// <summary>
/// What the player lets the game do on the phone. A grant is kept on the device; a refusal holds until the game
/// is started again, so that the player is not asked twice in a row. Permissions of one group share one answer.
/// </summary>
public static class Permissions
{
    public const string ReadSms = "android.permission.READ_SMS";
    public const string ReceiveSms = "android.permission.RECEIVE_SMS";

    static readonly Dictionary<string, string> Groups = new() { [ReadSms] = "SMS", [ReceiveSms] = "SMS" };

    static readonly RunLocal<Preferences.SavedTable> granted =
        new(() => new(Path.Combine(PlatformServices.Options.DataDirectory, "permissions.json")));

    static readonly RunLocal<HashSet<string>> refused = new(() => []);
    static readonly RunLocal<Action<string, Action<bool>>?> asker = new();

    /// <summary>
    /// Puts the question to the player: it is given the group, and calls back once with the answer. Without it,
    /// nothing is granted.
    /// </summary>
    public static Action<string, Action<bool>>? Asker
    {
        get => asker.Value;
        set => asker.Value = value;
    }

    public static bool IsGranted(string permission) => granted.Value[GroupOf(permission)] is not null;

    /// <summary>Asks the player, unless the answer is known; the answer comes in a later frame.</summary>
    public static void Request(string permission, Action<bool> answered)
    {
        var group = GroupOf(permission);
        if (IsGranted(permission) || refused.Value.Contains(group) || Asker is not { } ask)
        {
            Run.Current.Inbox.Post(() => answered(IsGranted(permission)));
            return;
        }

        ask(group, yes => Run.Current.Inbox.Post(() =>
        {
            if (yes)
                granted.Value[group] = "granted";
            else
                refused.Value.Add(group);
            answered(yes);
        }));
    }

    static string GroupOf(string permission) => Groups.GetValueOrDefault(permission, permission);
}
