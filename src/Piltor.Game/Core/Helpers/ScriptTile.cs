namespace Piltor.Game.Core.Helpers;

/// <summary>Logs the tag of whatever is said to have entered it.</summary>
public sealed class ScriptTile : Component
{
    public void Enter(GameObject other) => Log.Info(other.Tag ?? "");
}
