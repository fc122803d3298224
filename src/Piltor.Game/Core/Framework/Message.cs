using Piltor.Game.Core.Framework.Internal;

namespace Piltor.Game.Core.Framework;

/// <summary>
/// The base of message payloads, and the bus that carries them: by class, by name, or by both. A send calls, at
/// once and in order, those that were listening when it began.
/// </summary>
public abstract class Message
{
    static readonly RunLocal<Dictionary<(Type? Class, string Name), Listeners>> handlers = new(() => []);

    public static void AddListener(string name, Action? listener) => Add(null, name, listener);

    public static void AddListener<T>(Action<T>? listener) where T : Message => AddListener("", listener);

    public static void AddListener<T>(string name, Action<T>? listener) where T : Message =>
        Add(typeof(T), name, listener);

    public static void RemoveListener(string name, Action? listener) => Under(null, name)?.Remove(listener);

    public static void RemoveListener<T>(Action<T>? listener) where T : Message => RemoveListener("", listener);

    public static void RemoveListener<T>(string name, Action<T>? listener) where T : Message =>
        Under(typeof(T), name)?.Remove(listener);

    public static void Send(string name) => Under(null, name)?.Tell(name);

    public static void Send<T>(T message) where T : Message => Send("", message);

    public static void Send<T>(string name, T message) where T : Message => Under(typeof(T), name)?.Tell(message);

    static Listeners? Under(Type? type, string name) => handlers.Value.GetValueOrDefault((type, name));

    static void Add(Type? type, string name, Delegate? listener)
    {
        if (listener is null)
            Log.Error("Failed to add Message Listener because the given callback is null!");
        else
            (Under(type, name) ?? (handlers.Value[(type, name)] = new())).Add(listener);
    }
}
