namespace Piltor.Engine.Scenes;

public sealed partial class GameObject
{
    /// <summary>The first component that is a <typeparamref name="T"/>, which may be an interface.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public IEnumerable<T> GetAll<T>() where T : class => components.OfType<T>();

    /// <summary>Looks at this object and everything under it, active or not.</summary>
    public T? GetInChildren<T>() where T : class
    {
        if (Get<T>() is { } found)
            return found;
        foreach (var child in children)
        {
            if (child.GetInChildren<T>() is { } below)
                return below;
        }

        return null;
    }

    public IEnumerable<T> GetAllInChildren<T>() where T : class => Tree().SelectMany(member => member.GetAll<T>());

    /// <summary>Looks at this object and then at its ancestors.</summary>
    public T? GetInParent<T>() where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    /// <summary>The descendant at a path of names such as "Header/Coins". Levels in between may be left out.</summary>
    public GameObject? Find(string path) => Find(children, path);

    /// <summary>This object and all its descendants, parents first.</summary>
    public IEnumerable<GameObject> Tree()
    {
        var waiting = new Stack<GameObject>([this]);
        while (waiting.TryPop(out var next))
        {
            yield return next;
            for (var i = next.children.Count - 1; i >= 0; i--)
                waiting.Push(next.children[i]);
        }
    }

    /// <summary><see cref="Tree"/>, taken without making an enumerator.</summary>
    internal Snapshot<GameObject> TreeSnapshot()
    {
        var members = new Snapshot<GameObject>(CountTree());
        AddTree(ref members);
        return members;
    }

    int CountTree()
    {
        var count = 1;
        foreach (var child in children)
            count += child.CountTree();
        return count;
    }

    void AddTree(ref Snapshot<GameObject> members)
    {
        members.Add(this);
        foreach (var child in children)
            child.AddTree(ref members);
    }

    // The first of FindAll, found without building its enumerators: troops look for their markers when they come.
    static GameObject? Find(List<GameObject> roots, ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        var rest = slash < 0 ? [] : path[(slash + 1)..];
        foreach (var root in roots)
        {
            if (root.Name.AsSpan().SequenceEqual(name) && (slash < 0 ? root : Find(root.children, rest)) is { } found)
                return found;
            if (Find(root.children, path) is { } below)
                return below;
        }

        return null;
    }

    internal static IEnumerable<GameObject> FindAll(IEnumerable<GameObject> roots, string path)
    {
        var names = path.Split('/', 2);
        var found = roots.SelectMany(root => root.Tree()).Where(member => member.Name == names[0]);
        return names is [_, var rest] ? found.SelectMany(member => FindAll(member.children, rest)) : found;
    }
}
