/*
 * Passes recurring callbacks to the components whose types override them. Add queues a component
 * that has not started and lists it with a bit mask of the callbacks it wants. Call first starts
 * what is queued, then walks the list, so OnStart comes before a component's first recurring
 * callback.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Piltor.Engine.Scenes;

enum Callback
{
    Create, Enable, Start, FixedStep, Frame, LateFrame, Disable, Destroy, AppPaused, AppResumed, ChildrenChanged,
}

/// <summary>Calls the running components, in the order in which they were enabled.</summary>
sealed class Callbacks
{
    static readonly ConcurrentDictionary<Type, int> overridden = new();

    static readonly (string Method, Callback Callback)[] Recurring =
    [
        ("OnFixedStep", Callback.FixedStep), ("OnFrame", Callback.Frame), ("OnLateFrame", Callback.LateFrame),
        ("OnAppPause", Callback.AppPaused), ("OnAppPause", Callback.AppResumed),
    ];

    readonly Queue<Component> unstarted = new();

    // Most components are pictures and labels with nothing to do in a frame; those are never listed.
    readonly List<(Component Component, int Wanted)> listed = [];

    public void Add(Component component)
    {
        if (!component.IsStarted)
            unstarted.Enqueue(component);

        var wanted = overridden.GetOrAdd(component.GetType(), Overridden);
        if (wanted == 0 || component.IsListed)
            return;

        component.IsListed = true;
        listed.Add((component, wanted));
    }

    public void Call(Callback callback)
    {
        while (unstarted.TryDequeue(out var component))
        {
            // A component that stopped running before its turn is dropped here and queued again by
            // Add when it next runs; one queued twice starts once.
            if (!component.IsRunning || component.IsStarted)
                continue;
            component.IsStarted = true;
            component.Call(Callback.Start);
        }

        for (int i = 0, count = listed.Count; i < count; i++)
        {
            var (component, wanted) = listed[i];
            if ((wanted & 1 << (int)callback) != 0 && component is { IsRunning: true, IsStarted: true })
                component.Call(callback);
        }

        // Clearing IsListed along with the entry lets Add list the component again later.
        if (callback == Callback.LateFrame)
            listed.RemoveAll(static entry => !(entry.Component.IsListed = entry.Component.IsRunning));
    }

    /// <summary>
    /// One bit for each enum value: overriding only OnFrame gives 1 &lt;&lt; 4 = 16, only
    /// OnAppPause 256 + 512 = 768.
    /// </summary>
    static int Overridden(Type type) => Recurring
        .Where(entry => type.GetMethod(entry.Method, BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType
            != typeof(Component))
        .Sum(entry => 1 << (int)entry.Callback);
}
