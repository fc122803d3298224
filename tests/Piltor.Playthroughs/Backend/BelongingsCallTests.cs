/*
 * Checks the calls that change what a player owns: pistachios, gems, the deck, card upgrades,
 * wheel prizes and invitations. A call changes the server's player, while Me stays as it was last
 * loaded, so the tests either repeat the change on Me by hand or load it anew with Restart or
 * State.Reload before comparing. GainALevel builds on the same upgrade, win and chest calls to
 * bring a new player to the next level.
 */
namespace Piltor.Playthroughs.Backend;

public sealed class BelongingsCallTests : BackendTest
{
    [Fact]
    public void Pistachios_and_gems_are_added_and_spent_but_not_overdrawn()
    {
        Assert.Equal(1, AddCoins(-30));
        Assert.Equal(1, AddCoins(Prices.InstallPrize, PrizeType.InstallHalvek));
        Assert.Equal(1, Ask<int>(done => PlayerService.IncreaseGem(-3, done)));
        Assert.Equal(State.Config.SharePrizeCount, Ask<int>(PlayerService.GetSharePrize));
        // A spend beyond the balance must not report success. The comparison below shows that it
        // took nothing either.
        Assert.True(AddCoins(-1_000_000) <= 0);

        // Me gets the same changes as the accepted calls, gems included, and the refused million
        // is left out.
        Me.Coins += Prices.InstallPrize + State.Config.SharePrizeCount - 30;
        Me.AddGems(-3);
        var stored = Stored();
        Assert.Equal((Me.Coins, true, 1), (stored.Coins, stored.InstallPrize, stored.DailyShareCount));
    }

    [Fact]
    public void A_swap_and_an_upgrade_are_there_at_the_next_start()
    {
        Win();
        Restart();
        var ready = Assert.Single(Me.CardsFound, CanUpgrade);
        var (leaving, coming) = (State.BattleCards()[0], Me.CardsFound.First(card => !card.IsBattleCard));

        Assert.Equal(1, Ask<int>(done => PlayerService.ChangeBattelDeck(leaving.CardId, coming.CardId, done)));
        Assert.Equal(2, Upgrade(ready));
        Assert.Equal(-1, Upgrade(ready));

        Restart();
        Assert.Equal(coming.CardName, State.BattleCards()[0].CardName);
        // The ready variable still refers to the card as it was before the restart, so its
        // hitpoints serve as the old value.
        Assert.True(Me.CardsFound.Single(card => card.CardId == ready.CardId).Hitpoint > ready.Hitpoint);
    }

    [Theory]
    [InlineData(SpinnerType.Pistachio)]
    [InlineData(SpinnerType.Chest)]
    [InlineData(SpinnerType.Card)]
    public void The_wheel_pays_each_kind_of_prize(SpinnerType type)
    {
        // Sectors belong to a store as well as to a type, so the first match by type alone could
        // come from another store's wheel.
        var sector = State.Config.Spinners.First(sector => sector.SpinnerType == type && sector.Store == Api.Store);
        var card = Me.CardsFound.First(card => card.Rarity == sector.CardRarity);
        var turn = new SpinnerPostData { PlayerId = Me.PlayerId, SpinnerId = sector.Id, CardName = card.CardName };

        var prize = Ask<SpinnerDataResult?>(done => SpinnerService.GetSpinnerReward(turn, done))!;

        // The reply holds the collection after the turn and card holds it from before, so a card
        // prize shows as the difference in copies.
        var copies = prize.Cards!.Single(owned => owned.CardId == card.CardId).UpgradeCurrentProgress;
        Assert.True(type switch
        {
            SpinnerType.Pistachio => prize.PistachioCount == sector.Count,
            SpinnerType.Chest => prize.Chest?.Chest.ChestType == sector.ChestType,
            _ => copies == card.UpgradeCurrentProgress + sector.Count,
        });
        Assert.Equal(State.TimeNow.Date, Stored().GetSpinnerRewardTime?.Date);
    }

    [Fact]
    public void An_invited_friend_who_gains_a_level_earns_the_inviter_one_chest()
    {
        // Both must be kept now, because starting as a new player replaces the current player and
        // the saved account.
        var (inviter, password) = (Me, SavedAccount.Password!);
        StartAsNewPlayer();
        var friend = Me.PlayerId;
        // Sent unescaped, this code would add a second playerId to the query. It has to fail like
        // any wrong code, while the real code passes even in Persian digits.
        Assert.Equal(ResponseState.Error, SendCode("1&playerId=1")?.Type);
        Assert.Equal(ResponseState.Success, SendCode(inviter.InvitationCode!.ToPersianNumber())?.Type);
        GainALevel();

        StartAs(inviter.PlayerId, password);
        var invitation = Assert.Single(Ask<List<InvitationModel>?>(InvitationService.GetList)!);

        Assert.Equal((friend, 1), (invitation.InvitedPlayerId, invitation.InviteProgress));
        Assert.NotEmpty(Claim()!.Item1.Cards);
        Assert.Null(Claim());

        ResponseModel? SendCode(string code) => Ask<ResponseModel?>(done => InvitationService.SendCode(code, done));

        Pair<ChestModel, List<CardModel>>? Claim() =>
            Opened<ChestModel>(done => InvitationService.GetChest(invitation.InvitationModelId, done));
    }

    [Fact]
    public void A_phone_can_be_invited_once()
    {
        Assert.Equal(ResponseState.Success, Invite()?.Type);
        Assert.Equal(ResponseState.Error, Invite()?.Type);
        Assert.Single(Ask<List<InvitationModel>?>(InvitationService.GetVASList)!);

        ResponseModel? Invite() => Ask<ResponseModel?>(done => InvitationService.SendVASCode("09120000001", done));
    }

    /// <summary>
    /// Without a next upgrade the right side is null, and a comparison with null is false, so such
    /// a card does not count as ready.
    /// </summary>
    static bool CanUpgrade(CardModel card) =>
        card.UpgradeCurrentProgress >= State.NextUpgrade(card)?.MaxProgress;

    int Upgrade(CardModel card) => Ask<int>(done => PlayerService.UpgradeCard(Me.PlayerId, card.CardName, done));

    void GainALevel()
    {
        // The coins are put straight into the server's world so that prices do not hold up the
        // upgrades.
        Game.World.Arrange(Me.PlayerId, player => player.Coins += 100_000);
        for (var turns = 0; Me.Level == 1; turns++)
        {
            Assert.True(turns < 100, "Upgrading does not raise the player's level.");
            // Upgrades go first. With no card ready, a win is played and its chest, if it brought
            // one, is opened at once for more copies.
            if (Me.CardsFound.Find(CanUpgrade) is { } card)
                Upgrade(card);
            else if (Win().WinChest is { WinChestModelId: var id })
                Opened<ChestModel>(done => PlayerService.OpenChest(id, Me.PlayerId, type: 23, done));
            // Level and CardsFound are read from Me, so without the reload the loop would not see
            // what the calls have changed.
            Ask<string?>(State.Reload);
        }
    }
}
