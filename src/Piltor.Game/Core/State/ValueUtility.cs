namespace Piltor.Game.Core.State;

/// <summary>The player, the configuration and the server's clock, for the whole run.</summary>
public sealed partial class ValueUtility() : SingleInstance<ValueUtility>(keptAcrossScenes: true)
{
    PlayerModel player = new() { Setting = { Music = true, SFX = true } };
    DateTimeOffset? serverTimeReceived;

    /// <summary>Short for the current player, whom nearly every screen reads.</summary>
    public static PlayerModel Player => Instance.player;

    /// <summary>Offline play is switched off for good.</summary>
    public bool GetOffline { get => false; set { } }

    /// <summary>Takes only a newer record of the same player.</summary>
    public PlayerModel GetPlayer
    {
        get => player;
        set
        {
            if (value?.PlayerId != player.PlayerId)
                return;
            player = value;
            AnnouncePlayer();
        }
    }

    public ConfigModel Config { get; private set; } = new();

    /// <summary>The player and the configuration of the latest start-up are in place.</summary>
    public bool Loaded { get; private set; }

    /// <summary>The server's clock as it was last received.</summary>
    public DateTime ServerTime { get; private set; }

    /// <summary>The server's time at the last start-up, advanced by the whole seconds since.</summary>
    public DateTime TimeNow =>
        ServerTime.AddSeconds(Math.Max(0, Math.Floor((Time.UtcNow - serverTimeReceived)?.TotalSeconds ?? 0)));

    public List<PlayerModel>? TopPlayers { get; set; }

    public List<PlayerModel>? MyScore { get; set; }

    public List<PriceViewModel> ShopPrices { get; set; } = [];

    public int BattleId { get; set; }

    /// <summary>Tells the screens that the player's values have changed.</summary>
    public static void AnnouncePlayer() =>
        Message.Send(StaticValue.PlayerChanged, new PlayerChangeMessage { Player = Player });
}
