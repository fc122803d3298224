namespace Piltor.Engine.Resources;

/// <summary>
/// A recipe for a scene object. Templates are code: see <see cref="Resource.Define(string, Func{GameObject})"/>.
/// </summary>
public sealed class Template(Func<GameObject> build) : IResource<Template>
{
    public static string[] Extensions => [];

    public static Template Read(string file) => throw new NotSupportedException("Templates have no files.");

    /// <summary>A new copy that is still detached, to be adjusted before it comes alive.</summary>
    public GameObject Build() => build();

    /// <summary>A new copy under <paramref name="parent"/>, or at the top of the active scene.</summary>
    public GameObject Instantiate(GameObject? parent = null)
    {
        var copy = build();
        copy.SetParent(parent);
        return copy;
    }
}
