namespace Piltor.Platform.Push;

/// <summary>How a notification is shown while the game is in front.</summary>
public enum InFocusDisplay { None = 0, InAppAlert = 1, Notification = 2 }

/// <summary>What the player opened: the notification's own data.</summary>
public sealed record PushOpened(IReadOnlyDictionary<string, string> Data);

/// <summary>
/// The push service's client. No push service reaches a desktop, so the client keeps its set-up and its tags for
/// the run and sends nothing; a notification is never opened here.
/// </summary>
public static class PushClient
{
    static readonly RunLocal<State> state = new(() => new());

    public static string? AppId => state.Value.AppId;

    /// <summary>Whether the set-up has been ended.</summary>
    public static bool IsStarted => state.Value.Started;

    public static Action<PushOpened>? NotificationOpened => state.Value.Opened;

    public static IReadOnlyDictionary<string, string> Tags => state.Value.Tags;

    public static InFocusDisplay Display => state.Value.Display;

    /// <exception cref="ArgumentException">The id is not a UUID of 36 characters.</exception>
    public static Builder StartInit(string appId)
    {
        if (appId.Length != 36 || !Guid.TryParse(appId, out _))
            throw new ArgumentException("The push application id is a UUID of 36 characters.", nameof(appId));
        return new(appId);
    }

    public static void SendTag(string key, string value) => state.Value.Tags[key] = value;

    public static void InFocusDisplaying(InFocusDisplay display) => state.Value.Display = display;

    public sealed class Builder
    {
        readonly string appId;
        Action<PushOpened>? opened;

        internal Builder(string appId) => this.appId = appId;

        public Builder HandleNotificationOpened(Action<PushOpened> handler)
        {
            opened = handler;
            return this;
        }

        public void EndInit() => (state.Value.AppId, state.Value.Opened, state.Value.Started) = (appId, opened, true);
    }

    sealed class State
    {
        public string? AppId;
        public Action<PushOpened>? Opened;
        public bool Started;
        public InFocusDisplay Display;
        public readonly Dictionary<string, string> Tags = [];
    }
}
