using System.Buffers;
using System.Runtime.CompilerServices;

namespace Piltor.Engine.Scenes;

/// <summary>
/// A copy of a list to go through while callbacks change the list. Its array is borrowed, so that a crowd that
/// comes and goes makes no garbage; dispose of it to give the array back.
/// </summary>
ref struct Snapshot<T>
{
    T[] array;

    public Snapshot(int capacity) => array = capacity == 0 ? [] : ArrayPool<T>.Shared.Rent(capacity);

    public Snapshot(List<T> list)
        : this(list.Count)
    {
        list.CopyTo(array);
        Count = list.Count;
    }

    public int Count { get; private set; }

    public readonly ReadOnlySpan<T> Items => array.AsSpan(0, Count);

    public void Add(T item) => array[Count++] = item;

    public void Dispose()
    {
        if (array.Length > 0)
            ArrayPool<T>.Shared.Return(array, clearArray: RuntimeHelpers.IsReferenceOrContainsReferences<T>());
        array = [];
        Count = 0;
    }
}
