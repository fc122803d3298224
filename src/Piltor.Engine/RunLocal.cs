namespace Piltor.Engine;

/// <summary>A static value of which every run has its own. A disposable value is disposed with its run.</summary>
/// <example><c>static readonly RunLocal&lt;List&lt;int&gt;&gt; ids = new(() => []);</c></example>
public sealed class RunLocal<T>(Func<T>? create = null)
{
    readonly int slot = RunLocalSlots.Take();

    public T Value
    {
        get => Holder.Value;
        set => Holder.Value = value;
    }

    Cell Holder
    {
        get
        {
            var run = Run.Current;
            if (run.Local(slot) is Cell existing)
                return existing;

            var cell = new Cell { Value = create is null ? default! : create() };
            run.Local(slot) = cell;
            return cell;
        }
    }

    sealed class Cell : IDisposable
    {
        public required T Value { get; set; }

        public void Dispose() => (Value as IDisposable)?.Dispose();
    }
}

static class RunLocalSlots
{
    static int taken;

    public static int Take() => Interlocked.Increment(ref taken);
}
