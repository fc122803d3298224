namespace Piltor.Game.Core.Pausing;

/// <summary>A component that stands still while the <see cref="PauseComponent"/> on its object is paused.</summary>
public interface IPause
{
    void Pause();

    void Resume();
}
