namespace Piltor.Game.Core.Application;

/// <summary>Quits a second after it appears.</summary>
public sealed class QuitApplication : Component
{
    protected override void OnStart() => After(1, App.Quit);
}

/// <summary>Lets a control quit at once.</summary>
public sealed class QuitApplicationBehavior : Component
{
    public void Quit() => App.Quit();
}
