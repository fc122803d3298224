namespace Piltor.Game.Battle.Ending;

public sealed class Pause : Component
{
    public bool IsGameFinished { get; private set; }

    /// <summary>The win board and its controller, for the canvas above the rest of the interface.</summary>
    public static GameObject Build(GamePlaySceneContainer battle) => Kit.Layer("Ending").With(battle.Pause = new());

    public void PauseGame() => IsGameFinished = true;
}
