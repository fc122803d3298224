namespace Piltor.Game.Core.Application;

/// <summary>Paces the game by its own frame rate rather than the display's.</summary>
public sealed class SetFPSto60 : Component
{
    const int DefaultFrames = 30;

    public int CustomFrames { get; init; }

    protected override void OnStart()
    {
        App.VSync = false;
        App.TargetFrameRate = CustomFrames == 0 ? DefaultFrames : CustomFrames;
    }
}
