namespace Piltor.Server.Online;

/// <summary>Two guests who play each other. A guest who leaves or drops is gone from it for good.</summary>
sealed class Match(OnlineMatch record, Guest first, Guest second)
{
    public OnlineMatch Record => record;

    public Guest?[] Players { get; } = [first, second];
}
