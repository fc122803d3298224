using Piltor.Game.Battle.Opponent;

namespace Piltor.Game.Battle.Actions;

/// <summary>Pauses the computer opponent on the given object.</summary>
public sealed class PauseCharacter : StateAction
{
    public Variable<GameObject>? EnemyController { get; init; }

    protected override void OnEnter()
    {
        EnemyController.Held?.Get<EnemyController>()?.Pause();
        Finish();
    }
}
