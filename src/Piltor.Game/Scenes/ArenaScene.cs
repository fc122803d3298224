/*
 * Builds the battle scene around one GamePlaySceneContainer, which takes the level and matchmaking
 * controllers to the builders of the field, HUD, start panel and pause. The loading cover and the
 * no-opponent panel go the other way: As stores them in the container and the matchmaker while the
 * list is being made, before the matchmaker's own object exists.
 */
using Piltor.Game.Backend.Watch;
using Piltor.Game.Battle.Arena;
using Piltor.Game.Battle.Ending;
using Piltor.Game.Battle.Hud;
using Piltor.Game.Battle.Matchmaking;
using Piltor.Game.Core.Application;
using Piltor.Game.Core.Startup.Loading;

namespace Piltor.Game;

static class ArenaScene
{
    public static IEnumerable<GameObject> Build()
    {
        // Made ahead of the list because the container and the Level and Matchmaker objects must
        // hold the same two instances.
        var (level, match) = (new LevelController(), new MatchMakingController());
        var battle = new GamePlaySceneContainer { LevelController = level, MatchMakingController = match };
        return
        [
            .. Field.Build(battle, level),
            new GameObject("Level").With(level).Hidden(),
            new GameObject("Watch").With(new InternetChecker()),
            new GameObject("Models").With(new ModelsDeleter()),
            CardAnalytics.Build(),
            Kit.SceneCanvas(
                BattleHud.Build(battle),
                StartPanel.Build(battle),
                Pause.Build(battle),
                FakeLoading.Build().As(out battle.FakeLoading),
                MatchMakingController.BuildNoOpponent().As(out match.NoOpponent)),

            // Last, because the tutorial's battle starts the moment that it is created.
            new GameObject("Matchmaker").With(match),
        ];
    }

    public static IEnumerable<ILoading> Preload() => [.. Field.Preload(), .. BattleHud.Preload()];
}
