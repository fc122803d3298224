/*
 * Checks three small battle parts inside an offline game: the action that reads the arena number
 * from the scene's name, the drag preview that follows its model, and the pooled bullet.
 */
using Piltor.Game.Battle.Actions;
using Piltor.Game.Battle.Dragging;
using Piltor.Game.Battle.Pooling;

namespace Piltor.Game.Tests.Battle;

public sealed class SmallPartsTests : IDisposable
{
    readonly OfflineGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("Arena0", 0)]
    [InlineData("Arena6", 6)]
    [InlineData("Arena7", -1)]
    [InlineData("Arena11", -1)]
    [InlineData("scn_main", -1)]
    public void OnlyTheNumberedArenasHaveANumber(string scene, int number)
    {
        game.Open(scene);
        // Starts from 99 so that a result of 0 or -1 must have been written by the action.
        var action = new GetActiveSceneName { ArenaNumber = 99 };
        game.Perform(action);
        Assert.Equal((scene, number), (action.SceneName.Value, action.ArenaNumber.Value));
    }

    [Fact]
    public void ADraggedTroopFollowsItsModel()
    {
        var troop = new CharacterModel { Position = new(1, 2, 0) };
        var preview = Controller.Instantiate<DragCharactersController>(troop)!;
        Assert.Equal(troop.Position, preview.GameObject.Position);

        troop.Position = new(3, 0, 0);
        // The preview moves on notification, so the new position is followed by NotifyChange.
        troop.NotifyChange();
        Assert.Equal(troop.Position, preview.GameObject.Position);
    }

    [Fact]
    public void ABulletFliesForTwoSecondsAndIsThenUsedAgain()
    {
        var pool = game.Add(new ObjectPool(new(() => new GameObject("Bullet").With(new Bullet()))));
        var bullet = pool.Spawn(default);
        game.Wait(1.9);
        // The bullet covers 3 units a second: 1.9 × 3 = 5.7.
        Assert.Equal(5.7, bullet.Position.Z, 0.1);
        Assert.NotSame(bullet, pool.Spawn(default));

        game.Wait(0.2);
        // At 2.1 s the first bullet is free again, while the second is just 0.2 s old.
        Assert.Same(bullet, pool.Spawn(default));
        game.Wait(1.9);
        // The reused bullet must count its two seconds anew; with the old count it would be gone
        // by now.
        Assert.True(bullet.IsActive);
    }
}
