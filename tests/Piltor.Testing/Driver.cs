namespace Piltor.Testing;

/// <summary>
/// A run with no display, on a virtual clock and a seed. Every call makes its run the current one, so two
/// drivers can take turns. An exception that the run logs fails the test at the end of that frame.
/// </summary>
public partial class Driver : IDisposable
{
    readonly Queue<LogEntry> exceptions = new();

    public Driver(int seed = 1, VirtualClock? clock = null, string? assets = null)
    {
        Clock = clock ?? new();
        var options = new RunOptions { Seed = seed, TimeProvider = Clock, Shell = Shell, IsSimulated = true };
        Run = new Run(assets is null ? options : options with { AssetsDirectory = assets });
        Sound.Started += sound => Played.Add(sound.Clip.Name);
        Log.Written += entry =>
        {
            Logged.Add(entry);
            if (entry.Type == LogType.Exception)
                exceptions.Enqueue(entry);
        };
    }

    public Run Run { get; }

    public VirtualClock Clock { get; }

    public FakeShell Shell { get; } = new();

    public List<LogEntry> Logged { get; } = [];

    /// <summary>The names of the clips that have been started, in order.</summary>
    public List<string> Played { get; } = [];

    public IEnumerable<string> Errors =>
        Logged.Where(entry => entry.Type == LogType.Error).Select(entry => entry.Message);

    /// <summary>For the tests that are about a callback that throws.</summary>
    public bool ExpectsExceptions { get; set; }

    /// <summary>Other games that play a frame whenever this one does.</summary>
    public List<Driver> Companions { get; } = [];

    /// <summary>Puts a component on a new object of the active scene.</summary>
    public T Add<T>(T component) where T : Component
    {
        Run.MakeCurrent();
        Scene.Add(new GameObject(typeof(T).Name).With(component));
        return component;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(Time.FixedStep));
            foreach (var companion in Companions)
                companion.PlayFrame();
            PlayFrame();
        }
    }

    public void Wait(double seconds) => Step((int)Math.Round(seconds / Time.FixedStep));

    /// <summary>Plays until the condition holds, and fails when it does not within that much game time.</summary>
    public void Until(
        Func<bool> condition,
        double seconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        Run.MakeCurrent();
        for (var left = seconds / Time.FixedStep; !condition(); left--)
        {
            if (left <= 0)
                throw new TimeoutException($"After {seconds} s in '{Scene.Active.Name}', still not: {what}");
            Step();
        }
    }

    /// <summary>Saves what the screen shows under artifacts/screenshots, and returns the file's path.</summary>
    public string Screenshot(string name, int width = Screen.Width, int height = Screen.Height)
    {
        Run.MakeCurrent();
        var folder = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../screenshots"));
        var file = Path.Combine(Directory.CreateDirectory(folder).FullName, name + ".png");
        File.WriteAllBytes(file, Screen.Capture(width, height));
        FailOnException();
        return file;
    }

    public virtual void Dispose()
    {
        Run.Dispose();
        GC.SuppressFinalize(this);
        FailOnException();
    }

    void PlayFrame()
    {
        Run.Tick(Time.FixedStep);
        FailOnException();
    }

    void FailOnException()
    {
        if (!exceptions.TryDequeue(out var first))
            return;

        exceptions.Clear();
        if (!ExpectsExceptions)
            throw new InvalidOperationException($"The game logged {first.Message}\n{first.StackTrace}");
    }
}
