namespace Piltor.Engine.Resources;

/// <summary>A kind of thing that <see cref="Resource"/> can read from a file.</summary>
public interface IResource<TSelf> where TSelf : class, IResource<TSelf>
{
    /// <summary>The file endings to try, with their dots.</summary>
    static abstract string[] Extensions { get; }

    /// <summary>Throws when the file is unreadable. It may run on a worker, so it must not touch the run.</summary>
    static abstract TSelf Read(string file);

    /// <summary>
    /// Does on a worker whatever would stall the first use, for a window with this many pixels to the design pixel.
    /// </summary>
    void Prepare(float screenScale) { }
}

public interface ILoading
{
    bool IsDone { get; }
}
