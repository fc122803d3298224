using Piltor.Game.Battle.Sync;
using Piltor.Game.Battle.Tutorial;

namespace Piltor.Game.Battle.Hud;

/// <summary>The battle's clock. It doubles the elixir in the last minute, and ends the battle at zero.</summary>
public sealed class Countdown(Label text) : Component, IPause
{
    static readonly TimeSpan LastMinute = TimeSpan.FromMinutes(1);
    static readonly TimeSpan LastSeconds = TimeSpan.FromSeconds(10);

    GamePlaySceneContainer battle = null!;
    StateMachine machine = null!;
    Guid _id;
    TimeSpan _timer;
    float _secondReset = 1;
    bool stop;

    /// <summary>A second has been taken off.</summary>
    public event Action? Ticked;

    public bool Is60Sec { get; private set; }

    public bool Is10Sec { get; private set; }

    /// <summary>Seconds left.</summary>
    public float TimeLeft => (float)_timer.TotalSeconds;

    public void Pause() => stop = true;

    public void Resume() => stop = false;

    /// <param name="time">Seconds left. A clock that is set to zero runs out in the next frame.</param>
    public void SetTimer(float time)
    {
        _timer = TimeSpan.FromSeconds(time);
        if (time <= 0)
            _secondReset = 0;
    }

    protected override void OnCreate()
    {
        SetTimer(ValueUtility.Instance.Config.GamePlayVariables.Countdown_timeLeft);
        text.Text = "";
    }

    protected override void OnStart()
    {
        battle = GamePlaySceneContainer.Instance;
        machine = battle.BattleHud.Machine("CountDown")!;
        _id = Chance.NewGuid();
    }

    protected override void OnFrame()
    {
        if (stop || TutorialController.Instance.TutorialPause)
            return;

        // Only a fallen tower ends the tutorial.
        if (TutorialController.IsOn && _timer <= LastSeconds)
            TutorialController.Instance.SetFree();
        else if ((_secondReset -= Time.Delta) <= 0)
            Tick();
    }

    void Tick()
    {
        // What a frame overran is taken from the next second, so that the seconds do not stretch; a long stall is
        // not made up for.
        _secondReset = _secondReset + 1 > 0 ? _secondReset + 1 : 1;
        // The other player's clock may have set it to zero.
        _timer = TimeSpan.FromSeconds(Math.Max(0, _timer.TotalSeconds - 1));
        text.Text = $"{_timer.Minutes:0}:{_timer.Seconds:00}";
        RealtimeController.Instance.AddToSyncQueue(SyncData.Of(_timer, _id));

        if (_timer <= TimeSpan.Zero)
        {
            stop = true;
            battle.Pause.PauseGame();
        }
        else if (_timer <= LastSeconds)
        {
            if (!Is10Sec)
                machine.Send("10secs");
            Is10Sec = true;
        }
        else if (_timer <= LastMinute)
        {
            if (!Is60Sec)
                machine.Send("60secs");
            Is60Sec = true;
            battle.LevelController.LastMinModifier = battle.EnemyController.LastMinModifier = 0.5f;
        }

        Ticked?.Invoke();
    }
}
