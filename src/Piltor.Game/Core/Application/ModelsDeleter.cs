namespace Piltor.Game.Core.Application;

/// <summary>Empties the model registry when its scene ends.</summary>
public sealed class ModelsDeleter : Component
{
    protected override void OnDestroy()
    {
        try
        {
            Model.DeleteAll();
        }
        catch (Exception error)
        {
            Log.Error($"{error.Message} StackTrace: {error.StackTrace}");
        }
    }
}
