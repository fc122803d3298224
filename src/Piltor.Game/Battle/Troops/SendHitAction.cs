namespace Piltor.Game.Battle.Troops;

/// <summary>Lands the blow of the troop that fired a bullet. If that troop is gone, the blow is lost.</summary>
public sealed class SendHitAction : StateAction
{
    public Variable<GameObject>? Parent { get; init; }

    protected override void OnEnter()
    {
        if (GameObject.Exists(Parent?.Value))
            Parent.Value.Get<CharactersController>()?.Hit(AnimationTriggerNames.Attack);
        Finish();
    }
}
