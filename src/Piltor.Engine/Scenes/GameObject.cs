using System.Diagnostics.CodeAnalysis;

namespace Piltor.Engine.Scenes;

/// <summary>
/// A named node of a scene. A new one is detached and inert, so a whole tree can be wired up first; it
/// comes alive when it is added to a scene or to an object that is in one.
/// </summary>
public sealed partial class GameObject(string name)
{
    readonly List<GameObject> children = [];
    readonly List<Component> components = [];

    public int Id { get; } = Run.Current.Stage.NextId();

    public string Name { get; set; } = name;

    public string? Tag { get; set; }

    public GameObject? Parent { get; private set; }

    /// <summary>In drawing order: the last is in front.</summary>
    public IReadOnlyList<GameObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    public bool IsActive
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>In a scene, and active together with all its ancestors.</summary>
    public bool IsActiveInScene { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The names from the root down to this object, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings || !siblings.Remove(this))
                return;
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            InvalidateLayout();
        }
    }

    /// <summary>The scene of a root object; none for children and detached objects.</summary>
    internal Scene? RootOf { get; private set; }

    List<GameObject>? Siblings => Parent?.children ?? RootOf?.Roots;

    public static bool Exists([NotNullWhen(true)] GameObject? target) => target is { IsDestroyed: false };

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        if (component.GameObject is not null)
            throw new InvalidOperationException($"This {typeof(T).Name} is already on {component.GameObject.Path}.");

        component.GameObject = this;
        components.Add(component);
        InvalidateLayout();
        if (IsDestroyed)
            component.Destroy();
        else
            component.Sync();
        return component;
    }

    /// <summary>Moves this object under <paramref name="parent"/>, or to the top of the active scene.</summary>
    public void SetParent(GameObject? parent, bool keepWorldPosition = false)
    {
        var position = keepWorldPosition ? Position : default;
        Link(parent, parent is null ? Scene.Active : null);
        if (keepWorldPosition)
            Position = position;
        Refresh();
    }

    public GameObject AddChild(GameObject child)
    {
        child.SetParent(this);
        return child;
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>Makes this a root object that scene loads leave alone.</summary>
    public void KeepAcrossScenes()
    {
        Link(null, Run.Current.Stage.Kept);
        Refresh();
    }

    /// <summary>Destroys this object and its children at the end of the frame.</summary>
    public void Destroy() => Run.Current.Stage.DestroyLater(this);

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;

        using var doomed = TreeSnapshot();
        foreach (var member in doomed.Items)
            member.IsDestroyed = true;
        Refresh();

        var componentCount = 0;
        foreach (var member in doomed.Items)
            componentCount += member.components.Count;
        using var ending = new Snapshot<Component>(componentCount);
        foreach (var member in doomed.Items)
        {
            foreach (var component in member.components)
                ending.Add(component);
        }

        foreach (var component in ending.Items)
            component.Destroy();
        Link(null, null);
    }

    /// <summary>Destroys every child at once, so that a list can be refilled in the same frame.</summary>
    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.DestroyNow();
    }

    public override string ToString() => Path;

    internal void Forget(Component component) => components.Remove(component);

    internal void Link(GameObject? parent, Scene? scene)
    {
        // A destroyed object may leave its place, but never takes another.
        if (IsDestroyed)
            (parent, scene) = (null, null);
        if (parent is { IsDestroyed: true })
            throw new InvalidOperationException($"{Name} cannot be put under {parent.Name}, which is destroyed.");
        for (var above = parent; above is not null; above = above.Parent)
        {
            if (above == this)
                throw new InvalidOperationException($"{Name} cannot be put under itself.");
        }

        var former = Parent;
        InvalidateLayout();
        Siblings?.Remove(this);
        (Parent, RootOf) = (parent, scene);
        Siblings?.Add(this);
        former?.TellChildrenChanged();
        parent?.TellChildrenChanged();
    }

    /// <summary>
    /// Brings the whole subtree up to date before any callback runs, so that each sees a settled scene.
    /// </summary>
    internal void Refresh()
    {
        if (MarkActive())
            SyncComponents();
    }

    internal bool MarkActive()
    {
        var active = IsActive && !IsDestroyed && (Parent?.IsActiveInScene ?? RootOf is not null);
        var changed = active != IsActiveInScene;
        IsActiveInScene = active;
        InvalidateLayout();
        for (var i = 0; changed && i < children.Count; i++)
            children[i].MarkActive();
        return changed;
    }

    internal void SyncComponents()
    {
        using (var listed = new Snapshot<Component>(components))
        {
            foreach (var component in listed.Items)
                component.Sync();
        }

        using var below = new Snapshot<GameObject>(children);
        foreach (var child in below.Items)
            child.SyncComponents();
    }

    void TellChildrenChanged()
    {
        InvalidateLayout();
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].IsRunning)
                components[i].Call(Callback.ChildrenChanged);
        }
    }

    void InvalidateLayout()
    {
        if (HasBox)
            Layout.Invalidate();
    }
}
