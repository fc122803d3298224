/*
 * Builds the menu scene around one MainSceneContainer, which some builders fill through out
 * parameters and As, and which later builders and click handlers read. Build runs in order of
 * need: the pages, then the canvas with its popups, then the state machines, and last the list of
 * scene objects. A step moved up can be handed a field that nothing has filled yet. Where two
 * parts need each other, a lambda puts off the reading until the player acts.
 */
using Piltor.Game.Backend.Watch;
using Piltor.Game.Commerce.Ads;
using Piltor.Game.Commerce.Carrier;
using Piltor.Game.Commerce.Notifications;
using Piltor.Game.Commerce.Push;
using Piltor.Game.Commerce.Rating;
using Piltor.Game.Commerce.Shop;
using Piltor.Game.Commerce.Support;
using Piltor.Game.Core.Application;
using Piltor.Game.Core.Helpers;
using Piltor.Game.Menus.Account;
using Piltor.Game.Menus.Arenas;
using Piltor.Game.Menus.Cards.Collection;
using Piltor.Game.Menus.Cards.Information;
using Piltor.Game.Menus.Cards.Requests;
using Piltor.Game.Menus.Cards.Upgrade;
using Piltor.Game.Menus.Chests.Crown;
using Piltor.Game.Menus.Chests.Free;
using Piltor.Game.Menus.Chests.Opening;
using Piltor.Game.Menus.Chests.Win;
using Piltor.Game.Menus.Frame;
using Piltor.Game.Menus.Guidance;
using Piltor.Game.Menus.Inbox;
using Piltor.Game.Menus.Leaderboard;
using Piltor.Game.Menus.Leaving;
using Piltor.Game.Menus.Social;
using Piltor.Game.Menus.SpecialMode;
using Piltor.Game.Menus.Wheel;
using static Piltor.Engine.Machines.Steps;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game;

static class MainScene
{
    const string BackdropPath = "Sprites/Menu/backdrop";
    const string MusicPath = "Audios/Musics/music_Menu";

    /// <summary>
    /// Shares its two paths with Build through the constants. A path changed in only one of the two
    /// would preload an asset that the menu doesn't use, and leave the real one to be loaded during
    /// the build.
    /// </summary>
    public static IEnumerable<ILoading> Preload() =>
        [Resource.LoadAsync<Sprite>(BackdropPath), Resource.LoadAsync<AudioClip>(MusicPath)];

    public static IEnumerable<GameObject> Build()
    {
        var (menu, buttons) = (new MainSceneContainer(), new MainMenuController());
        var music = new BackgroundMusic { Music = Resource.Load<AudioClip>(MusicPath) };
        // Comes before the canvas because BattlePage fills menu.AdsVideoController, which Popups
        // passes to GiftPanel by value. The season popup is made only later, by Popups, so the
        // leaderboard gets a lambda and not the popup itself.
        var pages = ChangeTabController.Build(
            ShopPage.Build(menu),

            CardsPage.Build(),

            BattlePage(menu, out var ladder),

            SocialPage.Build(),

            TopPointsController.Build(() => menu.SeasonPopup.Open()));
        // The arguments are evaluated from top to bottom, so the header gives out the purse before
        // the popups are built. As sets menu.Popups only after the whole Popups call has returned;
        // a builder in there can't take the layer from the menu while it runs.
        var canvas = SceneCanvas(
            Backdrop(BackdropPath),
            pages,
            Header.Build(buttons, HeaderButtons(menu), out var purse),
            TabBar.Build(buttons),
            UpgradeHand.Build(),
            Layer("Popups", Popups(menu, pages.Require<ChangeTabController>())).As(out menu.Popups),
            Layer("FlyingCoins").As(out var coins));

        // Needs the finished canvas: the level-up watch takes the panel that Popups stored, and
        // the coin machine takes the coin layer and the purse. AdsFail and VasErrorPopup.Event are
        // events that lead to their states from any other, so a failed video is reported whatever
        // the machine was doing before.
        menu.FSMController = new GameObject("FSMController").With(
            new StateMachine().FromAny("AdsFail", "NoVideo")
                .State("Starting", Call(music.StartPlay))
                .State("NoVideo", Call(Complaints.VideoFailed))
                .FromAny(VasErrorPopup.Event, "VasError")
                .State("VasError", Call(() => VasErrorPopup.Open(menu))),
            LevelUpPopup.BuildWatch(menu.LevelUpPanel),
            ShowCoinsController.BuildMachine(coins, purse));
        // The push message and the rating reminder take menu.Popups, and the canvas takes
        // menu.FSMController and menu.LeavingKey, so the list can be made only when all of these
        // are set.
        return
        [
            new GameObject("Camera").With(new Camera()),
            new GameObject("Menu").With(menu, buttons, music, new GlobalMouseDownScript(), new InputNavigator()),
            new GameObject("Watch").With(new InternetChecker()),
            new GameObject("Models").With(new ModelsDeleter()),
            new GameObject("WheelOffer").With(new WheelOffer()),
            NewArenaBanner.Build(ladder),
            new GameObject("Market").With(new InitialMarket(), new StateMachine("Market")
                .State("Initializing", new InitializeMarketAction()).OnFinished("Ready").State("Ready")),
            new GameObject("PushMessage").With(new ShowPushMessage(menu.Popups)),
            new GameObject("Install").With(new InstallChecker(), new PushServiceInitializer()),
            new GameObject("Reminders").With(new StateMachine("Reminders")
                .State("Scheduling", Call(() => LocalNotificationController.Instance.SetLocalNotifications()))),
            RatingReminder.Build(menu.Popups),
            menu.FSMController,
            canvas.With(new ShowCoinsController(menu.FSMController, "ShowCoins", "MoveCoins"), menu.LeavingKey),
        ];
    }

    /// <summary>
    /// Runs before any popup exists, so what it needs from one has to be read later, through menu.
    /// It hands back the arena list's opener as the ladder, to which Build ties the new-arena
    /// banner.
    /// </summary>
    static GameObject BattlePage(MainSceneContainer menu, out GameObject ladder) => Group("Home",
        ArenaCircle.Build().Pinned(Anchor.Top, y: 6),
        ArenaList.Opener().Pinned(Anchor.Top, y: 348).As(out ladder),
        SpecialModeButton.Build().Pinned(Anchor.TopRight, -28, 170),
        BattleButton.Build().Pinned(Anchor.BottomRight, -28, -28),
        WinChestRow.Build(menu).Pinned(Anchor.Bottom, y: -12),

        Column(
            FreeChestButton.Build(),
            CrownChestButton.Build(),
            FreeVideoButton.Build(out menu.AdsVideoController).Hidden(unless: menu.ShowFreeCoin))
        .Named("Gifts").Spaced(16).Pinned(Anchor.TopLeft, 28, 32));

    /// <summary>
    /// The inbox opens through a lambda because the header is built before Popups fills
    /// menu.InboxPanel.
    /// </summary>
    static GameObject[] HeaderButtons(MainSceneContainer menu) =>
    [
        AccountMenu.SettingsButton(),
        InboxButton.Build(() => menu.InboxPanel.Open()),
    ];

    /// <summary>
    /// The order matters within the list too: ArenaList takes the details panel built just above
    /// it. The inbox is built before the support panel it opens, so it reads menu.SupportPanel on
    /// use.
    /// </summary>
    static GameObject[] Popups(MainSceneContainer menu, ChangeTabController pages) =>
    [
        Cover("Fade", Waiting()).Hidden().As(out menu.Fade),

        ArenaInfoPanel.Build().As(out var arenaDetails),
        ArenaList.Build(arenaDetails).As(out menu.ArenaList),

        UpgradePopup.Build(menu),
        LevelUpPopup.Build().As(out menu.LevelUpPanel),

        ChestOpeningScreen.Build(menu).As(out menu.ChestOpening),
        CardInfoPopupContainer.Build(),

        WinChestPanel.Build(menu),

        GiftPanel.Build(menu.AdsVideoController).As(out menu.VasGiftPanel),

        VasPurchaseVerifyPanel.Build(menu.VasPurchaseVerifyPanel = new()),
        VasErrorPopup.Build(menu),
        PrizeWheel.Build(menu),
        Layer("WebPages").As(out menu.WebPageParent),
        PlayerContoller.Build(),
        ResetTrophyPopupController.Build(out menu.SeasonPopup),
        .. AccountMenu.Popups(menu),

        InboxPanel.Build(() => menu.SupportPanel.Open(), out menu.InboxPanel),
        SupportController.Build(out menu.SupportPanel),
        .. LeavingPopups.Build(() => menu.SupportPanel.Open(), pages.GoHome, out menu.LeavingKey),
    ];
}
