/*
 * Shows how many pistachios or gems the player has, next to the reward. The two public builders
 * differ in title and icon, while the static Gem flag chooses which balance is written.
 * CreateCoinGem sets that flag and picks the matching template just before the tile is made.
 */
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Chests.Opening;

/// <summary>The player's balance, beside what a chest has added to it.</summary>
public sealed class GemAndGoldStatsController : BaseController<GemAndGoldModel>
{
    static readonly RunLocal<bool> gem = new();

    Label Count = null!;

    /// <summary>Whether the next tile shows gems, and not pistachios.</summary>
    public static bool Gem { get => gem.Value; set => gem.Value = value; }

    public static GameObject BuildForPistachios() => Build("پسته", "Sprites/Icons/pistachio");

    public static GameObject BuildForGems() => Build("جواهر", GemAndGoldController.GemPicture);

    protected override void OnInitialize()
    {
        // Read once, at initialisation, so a later change of balance does not reach the tile.
        Count.Text = $"{(Gem ? ValueUtility.Player.Gems : ValueUtility.Player.Coins)}";
        GameObject.Hidden();
    }

    static GameObject Build(string title, string icon)
    {
        var tile = new GemAndGoldStatsController();
        return Plate(Theme.Panel,
                Column(
                    Heading(title, 40, Theme.Pistachio),
                    Text("حالا این‌قدر داری"),
                    Row(Picture(icon, 48), Number("", Theme.Outlined(34)).Named("Count").As(out tile.Count))
                        .Gathered(Gather.Centre))
                .Spaced(4))
            .Named("Stats").Sized(400).Padded(46, 44).With(tile);
    }
}
