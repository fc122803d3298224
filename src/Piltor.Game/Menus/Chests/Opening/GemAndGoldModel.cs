namespace Piltor.Game.Menus.Chests.Opening;

/// <summary><see cref="Gold"/> stands for pistachios.</summary>
public enum GemOrGold { Gem, Gold }

/// <summary>An amount that came out of a chest.</summary>
public sealed class GemAndGoldModel : Model
{
    public int Count { get; set; }

    /// <summary>The player's balance when the item was made.</summary>
    public int TotalCount { get; set; }

    public GemOrGold Type { get; set; }
}
