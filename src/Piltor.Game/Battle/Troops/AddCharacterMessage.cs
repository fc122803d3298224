namespace Piltor.Game.Battle.Troops;

/// <summary>A troop has entered the field.</summary>
public sealed class AddCharacterMessage : Message
{
    public required CharactersController CharactersController { get; set; }
}
