/*
 * Writes the player's name, trophies, level, experience and coins into the labels and the bar that
 * Header builds. Creation puts up a coin figure without the gift coins, subscribes to player
 * changes and runs SetHUD once; each later message runs it again. The coin figure lags behind the
 * rest by CoinDelay and then counts up or down to the new amount.
 */
namespace Piltor.Game.Menus.Frame;

/// <summary>Keeps the header's figures in step with the player.</summary>
public sealed class HUDController : Controller<PlayerModel>
{
    // Long enough for flying pistachios to arrive first.
    const float CoinDelay = 1;

    public Label PlayerName = null!, Gold = null!, Trophy = null!, Level = null!;
    public Slider ExpSlider = null!;

    /// <summary>
    /// The figure now on the label. A count starts from here, so one that was cut short goes on
    /// from where it stood.
    /// </summary>
    int coinsShown;

    public void SetHUD(PlayerChangeMessage? message)
    {
        if (message?.Player is not { } player)
            return;

        PlayerName.Text = player.Name ?? "پروفایل";
        Trophy.Text = $"{player.Trophy}";
        SetExp();
        After(CoinDelay, () => CountTo(player.Coins));
    }

    /// <summary>Shows level and experience, after raising the level by one if the bar is full.</summary>
    public void SetExp()
    {
        var (values, player) = (ValueUtility.Instance, ValueUtility.Player);
        // The surplus carries over: 130 experience against a total of 100 leaves 30 at the next
        // level. Without a row for the level nothing is raised.
        if (values.LevelRow(player.Level) is { } row && player.CurrentExperience >= row.Total)
        {
            player.CurrentExperience -= row.Total;
            player.Level++;
        }

        ExpSlider.Max = values.LevelRow(player.Level)?.Total ?? 0;
        ExpSlider.SlideTo(player.CurrentExperience, 0.5f);
        Level.Text = $"{player.Level}";
    }

    protected override void OnInitialize() { }

    protected override void OnCreate()
    {
        // With 500 coins, 40 of them a gift, this shows 460 and the count adds the rest. It must
        // read the gift before ShowCoinsController sets it to zero.
        ShowCoins(Math.Max(0, ValueUtility.Player.Coins - GameController.Instance.GiftCoinCount));
        this.Listen<PlayerChangeMessage>(StaticValue.PlayerChanged, SetHUD);
        SetHUD(new() { Player = ValueUtility.Player });
    }

    void CountTo(int coins)
    {
        // The tween below carries this controller as its id, so a newer count stops the older one
        // and two never write the label at once.
        Tween.KillAll(this);
        var from = coinsShown;
        Tween.Value(GameObject, 0, 1, 0.4f, share => ShowCoins((int)Math.Round(double.Lerp(from, coins, share))))
            .WithId(this);
    }

    void ShowCoins(int coins) => Gold.Text = $"{coinsShown = coins}";
}
