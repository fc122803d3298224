namespace Piltor.Game.Core.Actions;

/// <summary>Keeps the recipe of the click machine at hand in every scene.</summary>
public sealed class FsmTemplateContainer : Component
{
    static readonly RunLocal<FsmTemplateContainer?> registered = new();

    public static FsmTemplateContainer? instance => registered.Value;

    public Func<StateMachine>? CustomClick { get; init; }

    protected override void OnCreate()
    {
        registered.Value = this;
        GameObject.KeepAcrossScenes();
    }
}
