namespace Piltor.Game.Core.Models.Config;

/// <summary>The server's reply at start-up.</summary>
public sealed class ConfigViewModel
{
    public PlayerModel? Player { get; set; }
    public ConfigModel Config { get; set; } = new();

    /// <summary>The account's password, with which later requests are signed.</summary>
    public string Pass { get; set; } = "";

    public int LastWins { get; set; }
}
