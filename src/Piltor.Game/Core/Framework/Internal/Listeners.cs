namespace Piltor.Game.Core.Framework.Internal;

/// <summary>
/// Listeners in the order added, each an <see cref="Action"/> or an <see cref="Action{T}"/>. Every change makes a
/// new array, so telling them needs no copy and they may come and go meanwhile.
/// </summary>
sealed class Listeners
{
    Delegate[] all = [];

    public void Add(Delegate listener) => all = [.. all, listener];

    /// <summary>Removes the first listener with the same target and method.</summary>
    public void Remove(Delegate? listener)
    {
        if (Array.IndexOf(all, listener) is >= 0 and var at)
            all = [.. all.AsSpan(0, at), .. all.AsSpan(at + 1)];
    }

    /// <summary>Calls those that are listening now.</summary>
    public void Tell<T>(T subject)
    {
        foreach (var listener in all)
            Call(listener, subject);
    }

    /// <summary>Takes off and calls one after another until none is left, those added meanwhile included.</summary>
    public void Dismiss<T>(T subject)
    {
        while (all is [var first, .. var rest])
        {
            all = rest;
            Call(first, subject);
        }
    }

    static void Call<T>(Delegate listener, T subject)
    {
        if (listener is Action plain)
            plain();
        else
            ((Action<T>)listener)(subject);
    }
}
