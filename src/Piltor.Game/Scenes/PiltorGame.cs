namespace Piltor.Game;

public static class PiltorGame
{
    /// <summary>Defines the game's scenes in the current run and loads the first.</summary>
    public static void Start()
    {
        Scene.Define("scn_intro", () => []);
        Scene.Load("scn_intro");
    }
}
