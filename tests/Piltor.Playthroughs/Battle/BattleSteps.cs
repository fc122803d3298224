using Newtonsoft.Json;
using Piltor.Game.Battle.Hud;

namespace Piltor.Playthroughs.Battle;

/// <summary>The ways into a battle.</summary>
static class BattleSteps
{
    /// <summary>Matches the requests for both an ordinary and an extreme opponent.</summary>
    public const string OpponentRequest = "Opponent/";

    extension(Playthrough game)
    {
        public GamePlaySceneContainer Battle => game.Ask(() => GamePlaySceneContainer.Instance);

        /// <summary>Goes from the menu into a battle, as far as the dealt hand.</summary>
        /// <param name="deck">The opponent's cards, at level 1, in place of the server's choice.</param>
        /// <param name="level">The opponent's level, in place of the server's choice.</param>
        public Playthrough EnterBattle(
            ArenaName arena = ArenaName.Neighbourhood, CardName[]? deck = null, int? level = null)
        {
            game.Run.MakeCurrent();
            var cards = deck?.Select(name => ValueUtility.Instance.GetCard(name, 1));
            var deckText = cards is null ? null : JsonConvert.SerializeObject(cards);
            if (deck is not null || level is not null)
            {
                game.Network.Edit(OpponentRequest, opponent =>
                {
                    opponent["deck"] = deckText ?? (string?)opponent["deck"];
                    opponent["userLevel"] = level ?? (int?)opponent["userLevel"];
                });
            }

            game.SeekOpponent(arena).UntilDealt().Network.Restore(OpponentRequest);
            return game;
        }

        /// <summary>Goes as far as the arena's first frame.</summary>
        public Playthrough SeekOpponent(ArenaName arena = ArenaName.Neighbourhood)
        {
            game.UntilScene(Scenes.scn_main);
            GameController.Instance.ArenaName = arena;
            game.Tap("Home/StartBattle");
            return game.UntilScene(Scenes.scn_loading).UntilScene(Scenes.scn_arena);
        }

        /// <summary>Waits for the last card of the hand. For the tutorial, from the game's launch.</summary>
        public Playthrough UntilDealt()
        {
            game.UntilScene(Scenes.scn_arena);
            game.Until(() => game.Battle.LevelController.CreatedCard == LevelController.HandSize, 20, "dealt a hand");
            return game;
        }

        /// <summary>Keeps the computer from beginning any further attack.</summary>
        public Playthrough WithIdleOpponent()
        {
            game.Battle.EnemyController.Enabled = false;
            return game;
        }
    }
}
