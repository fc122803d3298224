namespace Piltor.Game.Core.Actions;

public static class ObjectParameters
{
    extension(Variable<GameObject>? parameter)
    {
        /// <summary>The object that the parameter holds; none if it is not given, empty or destroyed.</summary>
        public GameObject? Held => parameter?.Value is { IsDestroyed: false } target ? target : null;

        /// <summary>For a parameter that means the machine's own object unless it is given.</summary>
        public GameObject? Or(GameObject owner) => parameter is null ? owner : parameter.Held;
    }
}
