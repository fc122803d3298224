/*
 * Sets the game up for a run and starts it at the intro. Start first registers the scenes and
 * templates by name, then creates the objects that outlive scene changes, and only then loads a
 * scene, since scene builders rely on all of these. LoadingScene, for one, reads
 * GameController.Instance while it is being built.
 */
using Piltor.Game.Backend.Reporting;
using Piltor.Game.Backend.Watch;
using Piltor.Game.Battle.Hud;
using Piltor.Game.Battle.Tutorial;
using Piltor.Game.Commerce.Ads;
using Piltor.Game.Commerce.Analytics;
using Piltor.Game.Commerce.Carrier;
using Piltor.Game.Commerce.Chat;
using Piltor.Game.Commerce.Notifications;
using Piltor.Game.Core.Application;
using Piltor.Game.Menus.Cards.Information;
using Piltor.Game.Menus.Chests.Opening;
using Piltor.Platform.Analytics;

namespace Piltor.Game;

public static class PiltorGame
{
    /// <summary>Sets the game up in the current run, and loads its first scene.</summary>
    public static void Start()
    {
        App.Unopened = UnopenedAddress.Show;
        DefineScenes();
        DefineTemplates();
        CreateLastingObjects();
        Scene.Load(nameof(Scenes.scn_intro));
    }

    /// <summary>
    /// Hands over the build methods without calling them, so a scene's objects are made when it is
    /// loaded. The main and arena scenes also name assets to load beforehand.
    /// </summary>
    static void DefineScenes()
    {
        Scene.Define(nameof(Scenes.scn_intro), IntroScene.Build);
        Scene.Define(nameof(Scenes.scn_initial_loading), InitialLoadingScene.Build);
        Scene.Define(nameof(Scenes.scn_loading), LoadingScene.Build);
        Scene.Define(nameof(Scenes.scn_main), MainScene.Build, MainScene.Preload);
        Scene.Define(nameof(Scenes.scn_arena), ArenaScene.Build, ArenaScene.Preload);
    }

    /// <summary>
    /// Registers builders under the names by which templates are asked for, so that a template made
    /// in code is found as a resource. This has to precede whatever asks for one.
    /// </summary>
    static void DefineTemplates()
    {
        Resource.Define(InternetChecker.PanelTemplate, NoConnectionPanel.Build);
        ChestOpeningScreen.DefineTemplates();
        Resource.Define(DTErrorHandler.PanelTemplate, DTErrorHandler.BuildPanel);
        Resource.Define(LevelCardController.Template, LevelCardController.Build);
        MenuCharacters.DefineTemplates();
    }

    static void CreateLastingObjects()
    {
        // The reporter comes first, to hear of whatever goes wrong in the others.
        Keep(new ExceptionHandle());
        Keep(new DTErrorHandler());
        Keep(new ValueUtility());
        Keep(new GameController());
        Keep(new TutorialController());
        Keep(new InitMarketBehavior());
        Keep(new AdvertiseController());
        Keep(new LocalNotificationController());
        Keep(new ChatController());
        Keep(new NotificationBanner());
        Keep(new TrialPhone());
        Keep(new CarrierCharge());
        Keep(new ScreenDarknessManager());
        Keep(new SetFPSto60 { CustomFrames = 60 });
        // Built by hand and not through Keep, because this object also holds a child, named after
        // WebTracker.
        new GameObject(nameof(InitializeAnalyticsBehavior))
            .With(new InitializeAnalyticsBehavior { useGoogleAnalytics = true, useEngineAnalytics = true, userGender = Gender.Unknown })
            .Holding(new GameObject(nameof(WebTracker))).KeepAcrossScenes();
    }

    /// <summary>
    /// Names the object after the component's runtime type, so renaming a class renames its object
    /// as well.
    /// </summary>
    static void Keep(Component component) =>
        new GameObject(component.GetType().Name).With(component).KeepAcrossScenes();
}
