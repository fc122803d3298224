namespace Piltor.Game.Core.Messages;

/// <summary>The player's elixir changed.</summary>
public sealed class ChangeElixirMessage : Message
{
    public float Value { get; set; }
}
