using System.Diagnostics;
using Piltor.Game.Battle.Hud;

namespace Piltor.Bench;

/// <summary>Takes a game that has just been launched to the place that is to be measured.</summary>
sealed class Journey(Action playFrame)
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public void ToMenu() => Until(() => IsIn(Scenes.scn_main), "reach the menu");

    public GamePlaySceneContainer ToBattle()
    {
        ToMenu();
        GameController.Instance.LoadSceneByName(Scenes.scn_arena);
        Until(() => IsIn(Scenes.scn_arena), "reach the arena");
        var battle = GamePlaySceneContainer.Instance;
        Until(() => battle.LevelController.CreatedCard == LevelController.HandSize, "deal a hand");
        return battle;
    }

    /// <summary>The scroll view of the cards page, once its whole collection is dealt.</summary>
    public GameObject ToCardsPage()
    {
        ToMenu();
        Tap("Tabs/Cards");
        Until(() => Find("Cards/Count")?.Get<Label>()?.Text is { Length: > 0 }, "count the collection");
        return Find("Cards")!.GetInChildren<ScrollView>()!.GameObject;
    }

    /// <summary>Taps an object once it shows.</summary>
    public void Tap(string path)
    {
        Until(() => Find(path) is not null, $"show {path}");
        var centre = Find(path)!.Box.OnScreen.Centre;
        Run.Current.Input.PointerDown(centre);
        Run.Current.Input.PointerUp(centre);
        playFrame();
    }

    /// <summary>Plays frames, each after an action.</summary>
    public void Play(int frames, Action before)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            before();
            playFrame();
        }
    }

    public void Until(Func<bool> arrived, string aim)
    {
        for (var clock = Stopwatch.StartNew(); !arrived(); playFrame())
        {
            if (clock.Elapsed > Patience)
                throw new TimeoutException($"The game did not {aim}.");
        }
    }

    static GameObject? Find(string path) => Scene.Find(path);

    public static bool IsIn(Scenes scene) => Scene.Active.Name == scene.ToString();
}
