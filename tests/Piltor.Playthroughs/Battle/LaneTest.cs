using Piltor.Playthroughs.Harness;

namespace Piltor.Playthroughs.Battle;

/// <summary>
/// A real battle in which the computer keeps still, so that a test can set troops against one another.
/// </summary>
public abstract class LaneTest : IDisposable
{
    protected const CharacterType Friend = CharacterType.Friend;
    protected const CharacterType Enemy = CharacterType.Enemy;

    private protected readonly Playthrough game = Playthrough.Start();

    protected LaneTest()
    {
        game.EnterBattle();
        Battle.EnemyController.Enabled = false;
        Battle.EnemyController.StopRoutines();
        foreach (var troop in CharactersList.GetList().ToList())
            troop.Delete();
    }

    protected static GamePlaySceneContainer Battle => GamePlaySceneContainer.Instance;

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static CardModel Card(CardName name) => ValueUtility.Instance.GetCard(name, 1)!;

    protected static CharacterModel Deploy(CardName name, CharacterType side, float x, Action<CardModel>? change = null)
    {
        var card = Card(name);
        change?.Invoke(card);
        var troop = GameManager.Instance.CreateCharacter(card, side)!;
        troop.Position = troop.Position with { X = x };
        troop.NotifyChange();
        return troop;
    }

    /// <summary>A troop that stands still, takes any beating and gives none.</summary>
    protected static CharacterModel Dummy(CharacterType side, float x) =>
        Deploy(CardName.barbarians, side, x, card => (card.Hitpoint, card.Speed, card.Range) = (100_000, 0, 0));
}
