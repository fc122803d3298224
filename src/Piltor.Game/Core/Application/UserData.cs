namespace Piltor.Game.Core.Application;

public sealed record UserData(string ID);

/// <summary>One of the properties by which analytics knows the player.</summary>
public sealed record UserProperty(string name, string property);
