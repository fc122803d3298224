namespace Piltor.Game.Battle.Sync.Socket;

/// <summary>Something whose state is reported, a while after it is asked to, by the builder's new record.</summary>
public class SyncableObject(float syncTriggerInterval, Func<SyncData> syncEventArgsBuilder) : Component
{
    public event EventHandlers.SyncEventHandler? ReadyToSync;

    public virtual float SyncTriggerInterval { get; set; } = syncTriggerInterval;

    public virtual Func<SyncData> SyncEventArgsBuilder { get; set; } = syncEventArgsBuilder;

    /// <summary>Waits the interval, then reports once.</summary>
    public IEnumerable<Wait> SyncTrigger()
    {
        yield return Wait.Seconds(SyncTriggerInterval);
        ReadyToSync?.Invoke(this, SyncEventArgsBuilder());
    }

    /// <summary>There is nothing to prepare.</summary>
    public void Initialize() { }
}
