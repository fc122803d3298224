namespace Piltor.Game.Core.State;

/// <summary>The central state: the local player, the server's configuration and the server's clock.</summary>
public sealed partial class ValueUtility() : SingleInstance<ValueUtility>(keptAcrossScenes: true)
{
    public DateTime TimeNow { get; internal set; }
}
