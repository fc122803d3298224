/*
 * Checks the card information popup: which parts it shows for a card's state, the figures and
 * words it prints, the spoken descriptions, and the ways into and out of it. Most tests go through
 * Open, which hands the popup a card and an ownership flag, and Close, which uses the back key and
 * insists that the popup is gone. Own reads the player's cards and Templates the configured ones;
 * both return live objects, so a test can change a level or a figure before opening the popup.
 */
using Piltor.Game.Menus.Cards.Information;

namespace Piltor.Playthroughs.Menus;

public sealed class CardInfoTests
{
    /// <summary>
    /// The visible parts are joined in this order, so the expected strings must list them in the
    /// same order.
    /// </summary>
    static readonly string[] ModeParts =
        ["InDeck", "Padlock", "Upgrade", "FullUpgrade", "Buy", "Advice", "Highest", "Unlocking"];

    /// <summary>
    /// The copies put the cards into different states: knight and Janitor have enough for an
    /// upgrade, giant and ObsessiveWoman too few. The deck is fixed because being in it adds a part
    /// of its own.
    /// </summary>
    static readonly Profile Collector = Players.Veteran
        .WithDeck(CardName.knight, CardName.giant, CardName.valkyrie, CardName.archers, CardName.barbarians,
            CardName.musketeer, CardName.mini_pekka, CardName.goblin)
        .WithCopies(CardName.knight, 1200).WithCopies(CardName.giant, 1).WithCopies(CardName.Janitor, 50)
        .WithCopies(CardName.ObsessiveWoman, 0).WithCard(CardName.Shepherd, 3);

    /// <summary>
    /// GodFather is asked for as owned but comes up locked, with a padlock and an offer to buy, so
    /// the flag alone does not decide the mode. Goat shows none of the listed parts.
    /// </summary>
    [Fact]
    public void EachModeShowsItsOwnParts()
    {
        using var game = Playthrough.Start(Collector);
        // The highest level comes from the configuration, which can be read only once the game has
        // started, so it is not part of the profile.
        Own(CardName.valkyrie).Level = HighestLevel(CardName.valkyrie);
        Own(CardName.Shepherd).Level = HighestLevel(CardName.Shepherd);
        (CardName Card, bool IsOwner, string Parts)[] modes =
        [
            (CardName.knight, true, "InDeck Upgrade FullUpgrade"),
            (CardName.giant, true, "InDeck FullUpgrade Advice"),
            (CardName.valkyrie, true, "InDeck Highest"),
            (CardName.Janitor, true, "Upgrade FullUpgrade"),
            (CardName.ObsessiveWoman, true, "FullUpgrade Advice"),
            (CardName.Shepherd, true, "Highest"),
            (CardName.GodFather, true, "Padlock Buy Unlocking"),
            (CardName.pekka, false, "Advice"),
            (CardName.Goat, false, ""),
        ];

        foreach (var (card, isOwner, parts) in modes)
        {
            Open(game, card, isOwner);
            game.Screenshot($"card-info-{card}");
            // The card is in both tuples only so that a failure names it.
            Assert.Equal((card, parts), (card, string.Join(' ', ModeParts.Where(p => game.Shows($"CardInfo/{p}")))));
            Close(game);
        }
    }

    [Fact]
    public void EveryCardHasItsFigureItsVoiceAndItsWords()
    {
        using var game = Playthrough.Start();
        foreach (var card in Enum.GetValues<CardName>())
        {
            Open(game, card, isOwner: false);
            Assert.NotNull(game.Find($"Characters/{card}/Figure").Get<RigGraphic>());
            Assert.Contains($"sfx_desc_{card}", game.Played);
            // The Persian text says that no name was found. NaN and Infinity are what a
            // floating-point division by zero would print among the figures.
            Assert.False(game.Reads("نامی پیدا نشد") || game.Reads("NaN") || game.Reads("Infinity"), $"{card}");
            Close(game);
        }

        Assert.DoesNotContain(game.Errors, error => error.StartsWith("Error Message Is"));
    }

    /// <summary>
    /// The word depends on bounds of the speed: 4.99 is still "very fast", while 5 is already
    /// "lightning". A negative speed gets the topmost word too.
    /// </summary>
    [Theory]
    [InlineData(1f, "کند")]
    [InlineData(4.99f, "خیلی سریع")]
    [InlineData(5f, "برق‌آسا")]
    [InlineData(-1f, "برق‌آسا")]
    public void ACardNotShownAsOwnedHasTheFiguresOfItsFirstLevel(float speed, string word)
    {
        using var game = Playthrough.Start(Players.Veteran.WithCard(CardName.knight, 5));
        // The template itself is changed, before the popup reads it. A damage of 100 at a hit
        // speed of 2.9 gives 34.48 a second, shown as 34, while the hit speed is not shown as 2.9
        // but as 0.1, written with the Persian decimal mark.
        var first = Templates(CardName.knight).Single(card => card.Level == 1);
        (first.Damage, first.HitSpeed, first.Speed) = (100, 2.9f, speed);

        Open(game, CardName.knight, isOwner: false);
        Assert.Equal(
            ["سطح 1", "34", "0\u066B1", "1\u066B5", word, "قدرت تخریب محدوده\u200Cای"],
            ((string[])["Level", "DamagePerSecond/Value", "HitSpeed/Value", "Range/Value", "Speed/Value",
                "Damage/Caption"]).Select(part => game.Seen($"CardInfo/{part}")));
        Assert.False(game.Shows("CardInfo/Special"));

        // Open still passes the first-level model, so the level 5 shown here is taken from the
        // player's own card.
        Open(game, CardName.knight);
        Assert.Equal(("سطح 5", $"0 از {Own(CardName.knight).UpgradeMaxProgress}"),
            (game.Seen("CardInfo/Level"), game.Seen("CardInfo/Progress")));
    }

    [Theory]
    [InlineData(StoresName.Cafebazaar)]
    [InlineData(StoresName.VAS)]
    public void ALockedCardTellsWhatUnlocksIt(StoresName store)
    {
        using var game = Playthrough.Start(store: store);
        var ghost = Templates(CardName.Ghost).First();
        var offer = ValueUtility.Instance.Config.CardBuyDetails.Single(offer => offer.CardName == CardName.Ghost);
        Open(game, CardName.Ghost, isOwner: false);

        Assert.Equal($"{offer.Price} تومان", game.Text("CardInfo/Buy/Price"));
        // The expected text is a regular expression. The VAS edition names the trophies needed;
        // the other names a level, and its line must be followed by a line break.
        Assert.Matches(
            store == StoresName.VAS ? $"{ghost.UnlockRequiredTrophy} جام" : $"سطح {ghost.UnlockRequiredLevel} .*\r\n",
            game.Text("CardInfo/Unlocking"));
    }

    [Fact]
    public void TheShepherdGivesWayToHisGoat_AndTheMusicComesBackAfterBothHaveSpoken()
    {
        using var game = Playthrough.Start(Collector);
        var volume = Sound.MusicVolume;
        Open(game, CardName.Shepherd);
        // The music is turned down while the description is spoken.
        Assert.Equal(0.1f, Sound.MusicVolume);

        game.Tap("CardInfo/ShowChild");
        game.Wait(0.7);
        // The goat has no level of its own in the profile and shows the 3 given to the Shepherd.
        Assert.Equal(("بز", "سطح 3"), (game.Text("CardInfo/Title"), game.Text("CardInfo/Level")));
        Assert.False(game.Shows("CardInfo/Elixir") || game.Shows("CardInfo/Progress"));
        // Two voices have turned the music down, so this fails if the second one takes the lowered
        // volume for the normal one.
        game.Until(() => Sound.MusicVolume == volume, 20);
        Close(game);
    }

    [Fact]
    public void ADescriptionIsHeardOnceOnADevice_AndNotAtAllWithTheMusicOff()
    {
        using var game = Playthrough.Start();
        var volume = Sound.MusicVolume;
        Open(game, CardName.knight);
        Close(game);
        // Closing cuts the voice off and restores the volume at once, without waiting for the clip
        // to end.
        Assert.Equal((volume, 0), (Sound.MusicVolume, Sound.InterfaceSounds.Count(sound => sound.IsPlaying)));
        ValueUtility.Player.Setting!.Music = false;
        Open(game, CardName.giant);
        Assert.Equal(["sfx_desc_knight"], Spoken(game));

        var next = game.Restart().UntilScene(Scenes.scn_main);
        foreach (var card in (CardName[])[CardName.knight, CardName.giant, CardName.archers])
            Open(next, card);
        // The giant is silent as well, though it was not heard before: opening it with the music
        // off has used up its one time. Only archers is new to this device.
        Assert.Equal(["sfx_desc_archers"], Spoken(next));
    }

    [Fact]
    public void TheUpgradeButtonLeadsToTheUpgrade()
    {
        using var game = Playthrough.Start(Collector);
        Open(game, CardName.knight);
        game.Tap("CardInfo/Upgrade");
        game.Wait(0.5);
        Assert.False(game.Shows("CardInfo"));

        game.Tap("CardUpgrade/Confirm");
        game.Until(() => Own(CardName.knight).Level == 2);
    }

    /// <summary>
    /// The same card is refused when asked for as owned and shown otherwise, so the popup is
    /// expected exactly when isOwner is false.
    /// </summary>
    [Theory]
    [InlineData(true, "Refused")]
    [InlineData(false, "Shown")]
    public void AMachineCannotOpenAsOwnedACardThatThePlayerLacks(bool isOwner, string outcome)
    {
        using var game = Playthrough.Start();
        var machine = game.Add(new StateMachine()
            .State("Opening", new OpenCardInfoPopup { cardName = CardName.GodFather, IsOwner = isOwner })
                .On("Success", "Shown").On("Failed", "Refused")
            .State("Shown")
            .State("Refused"));
        game.Wait(0.3);
        Assert.Equal((outcome, !isOwner), (machine.Current, game.Shows("CardInfo")));
    }

    static CardModel Own(CardName name) => ValueUtility.Player.CardsFound.Single(card => card.CardName == name);

    /// <summary>
    /// The configuration has an entry for each level of a card, hence the picks by level or by
    /// maximum elsewhere.
    /// </summary>
    static IEnumerable<CardModel> Templates(CardName name) =>
        ValueUtility.Instance.Config.CardsConfig.AllCards.Where(card => card.CardName == name);

    static int HighestLevel(CardName name) => Templates(name).Max(card => card.Level);

    static IEnumerable<string> Spoken(Playthrough game) => game.Played.Where(clip => clip.StartsWith("sfx_desc_"));

    static void Open(Playthrough game, CardName name, bool isOwner = true)
    {
        game.Step();
        // Ownership is set before the model, so that it is already in place when the model brings
        // the popup up.
        CardInfoPopupContainer.Instace.IsOwner = isOwner;
        CardInfoPopupContainer.Instace.Model = ValueUtility.Instance.GetCard(name, 1);
        game.Wait(0.7);
    }

    static void Close(Playthrough game)
    {
        game.Press(Key.Back);
        game.Wait(0.3);
        Assert.False(game.Shows("CardInfo"));
    }
}
