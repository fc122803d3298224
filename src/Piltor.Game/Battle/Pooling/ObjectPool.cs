namespace Piltor.Game.Battle.Pooling;

/// <summary>Copies of one template, which are switched off and used again instead of being destroyed.</summary>
public sealed class ObjectPool(Template template) : Component
{
    /// <summary>Gives an object back to the pool that it came from.</summary>
    public static void Recycle(GameObject copy) => copy.IsActive = false;

    public GameObject Spawn(Vector3 position)
    {
        var copy = Spare() ?? template.Instantiate(GameObject);
        copy.Position = position;
        copy.IsActive = true;
        return copy;
    }

    GameObject? Spare()
    {
        foreach (var child in GameObject.Children)
        {
            if (!child.IsActive)
                return child;
        }

        return null;
    }
}
