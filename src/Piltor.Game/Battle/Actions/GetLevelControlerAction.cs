namespace Piltor.Game.Battle.Actions;

/// <summary>Hands the battle's scene container, which the main camera carries, to a state machine.</summary>
public sealed class GetLevelControlerAction : StateAction
{
    public Variable<GamePlaySceneContainer>? storeComponent { get; init; }

    protected override void OnEnter()
    {
        storeComponent?.Value = Camera.Main?.GameObject.Get<GamePlaySceneContainer>();
        Finish();
    }
}
