/*
 * Creates troops for both sides. CreateCharacter has Place build the model and its view, then
 * reports the outcome, plays the spawn sound and, for a friendly troop in an online match, tells
 * the other player. SpawnByCount is a routine that calls it until the whole card is deployed.
 */
using Piltor.Game.Battle.Sync;

namespace Piltor.Game.Battle;

/// <summary>The one place where troops come from.</summary>
public sealed class GameManager() : SingleInstance<GameManager>(keptAcrossScenes: false)
{
    /// <param name="onComplete">Told whether there is a troop, before this returns.</param>
    public CharacterModel? CreateCharacter(
        CardModel cardModel, CharacterType characterType, Action<bool>? onComplete = null)
    {
        var battle = GamePlaySceneContainer.Instance;
        var troop = battle.HasEnded ? null : Place(battle, cardModel, characterType);
        // False covers both an ended battle and a troop that could not be built.
        onComplete?.Invoke(troop is not null);
        if (troop is not null)
            AnimationSfxExtensions.PlayNonAnimationSpawn(troop);
        if (troop is not null && characterType == CharacterType.Friend && battle.MatchMakingController.IsRealTime)
            RealtimeController.Instance.CardPlayed(cardModel.CardName, troop.SyncId);
        return troop;
    }

    /// <summary>Deploys all of a card's troops, one after another. The card is paid for with the first.</summary>
    public IEnumerable<Wait> SpawnByCount(CardModel card, CharacterType side, Action pay)
    {
        var battle = GamePlaySceneContainer.Instance;
        for (var spawnCount = 0; spawnCount < card.Count && !battle.HasEnded;)
        {
            // The count moves only when a troop was made, so a failed try is repeated after the
            // wait and costs nothing. A card with a count of 3 pays after its first success and
            // runs on for two more.
            if (CreateCharacter(card, side) is not null && spawnCount++ == 0)
                pay();
            yield return Wait.Seconds(Chance.Range(0.5f, 1f));
        }
    }

    static CharacterModel? Place(GamePlaySceneContainer battle, CardModel card, CharacterType side)
    {
        if (battle.GetCharacter(card.CardName) is not { } template)
            return null;

        var (spawnPoint, owner) = side == CharacterType.Friend
            ? (battle.PlayerSpawnPoint, battle.LevelController.GameObject)
            : (battle.EnemySpawnPoint, battle.EnemyController.GameObject);
        var troop =
            new CharacterModel { CharacterType = side, Card = new(card.Clone()), Position = spawnPoint.Position };
        if (Controller.Instantiate<CharactersController>(template, troop, owner) is not { } view)
            return null;

        // The model and its view must face the same way before Start is set.
        troop.Direction = view.Direction = side.Forward;
        troop.Start = true;
        return troop;
    }
}
