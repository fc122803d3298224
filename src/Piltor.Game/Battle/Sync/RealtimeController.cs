namespace Piltor.Game.Battle.Sync;

/// <summary>Collects the latest state of everything that this side of a battle owns.</summary>
public sealed class RealtimeController : Singleton<RealtimeController>
{
    readonly Dictionary<Guid, SyncData> _syncData = [];

    public void AddToSyncQueue(SyncData data) => _syncData[data.ObjectId] = data;
}
