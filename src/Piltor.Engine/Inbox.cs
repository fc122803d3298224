using System.Collections.Concurrent;

namespace Piltor.Engine;

/// <summary>The one way from other threads into the game. It is drained at the start of every frame.</summary>
public sealed class Inbox(bool simulated)
{
    readonly ConcurrentQueue<Action> posted = new();
    readonly List<(Task Work, Action Then)> awaited = [];

    /// <summary>
    /// How long a frame waits for each piece of unfinished work. A simulated run waits, so that a result
    /// always arrives in the frame after it was asked for.
    /// </summary>
    public TimeSpan Patience { get; set; } = TimeSpan.FromSeconds(simulated ? 30 : 0);

    /// <summary>Runs <paramref name="action"/> on the game's thread. Safe from any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Hands the ended task, failed or not, to <paramref name="then"/> in a later frame.</summary>
    public void When<T>(Task<T> work, Action<Task<T>> then) => awaited.Add((work, () => then(work)));

    internal void Drain()
    {
        for (int i = 0, left = awaited.Count; left > 0; left--)
        {
            var (work, then) = awaited[i];
            if (!work.IsCompleted && (Patience == TimeSpan.Zero || Task.WaitAny([work], Patience) < 0))
            {
                i++;
                continue;
            }

            awaited.RemoveAt(i);
            Log.Guard(then);
        }

        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var action); left--)
            Log.Guard(action);
    }
}
