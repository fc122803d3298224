namespace Piltor.Game.Core.Messages;

/// <summary>The computer opponent's elixir changed.</summary>
public sealed class EnemyChangeElixirMessage : Message
{
    public float Value { get; set; }
}
