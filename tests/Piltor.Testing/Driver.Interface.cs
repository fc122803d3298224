namespace Piltor.Testing;

// Objects are named by paths such as "Deck/knight/Level", in which levels in between may be left out.
public partial class Driver
{
    const double TapPatience = 5;

    /// <summary>The frontmost active object at a path.</summary>
    public GameObject Find(string path) =>
        Shown(path).LastOrDefault() ?? throw new InvalidOperationException($"Nothing shows at '{path}'.");

    public bool Shows(string path) => Shown(path).Any();

    /// <summary>Whether a tap would reach the object at a path now, uncovered and on screen.</summary>
    public bool CanTap(string path) => Shown(path).Any(IsReachable);

    /// <summary>What a player could tap now: every object that takes the pointer, but for bare covers.</summary>
    public List<GameObject> Tappable()
    {
        Run.MakeCurrent();
        return [.. Scene.FindComponents<PointerTarget>()
            .Where(target => target.IsRunning && target.GetType() != typeof(PointerTarget))
            .Select(target => target.GameObject)
            .Distinct()
            .Where(IsReachable)];
    }

    /// <summary>
    /// The text of the label or field at a path, or of the first one under it; none if it does not show.
    /// </summary>
    public string? Text(string path) => Shown(path).LastOrDefault() is { } target
        ? target.Get<InputField>()?.Text
            ?? target.GetAllInChildren<Label>().FirstOrDefault(label => label.IsRunning)?.Text
        : null;

    /// <summary>What a reader meets in the label at a path, or the first one under it, as it shows on screen.</summary>
    public string? Seen(string path) => Shown(path).LastOrDefault() is { } target
        && target.GetAllInChildren<Label>().FirstOrDefault(label => label.IsRunning) is { } label
            ? Reading.Of(label)
            : null;

    /// <summary>Whether some active label holds this text.</summary>
    public bool Reads(string text)
    {
        Run.MakeCurrent();
        return Scene.FindComponents<Label>().Any(label => label.Text.Contains(text, StringComparison.Ordinal));
    }

    /// <summary>
    /// Clicks where the object is on screen. Like a player, it waits a little for the object to appear and come to
    /// rest; one that stays hidden, covered or off screen fails the test.
    /// </summary>
    public void Tap(string path) => TapAt(Reach(path));

    public void TapAt(Vector2 point)
    {
        Run.Input.PointerDown(point);
        Run.Input.PointerUp(point);
        Step();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Run.Input.PointerDown(from);
        for (var frame = 1; frame <= frames; frame++)
        {
            Step();
            Run.Input.PointerMove(Vector2.Lerp(from, to, (float)frame / frames));
        }

        Run.Input.PointerUp(to);
        Step();
    }

    /// <summary>Turns the wheel over the scroll view that holds an object, until the object is in its middle.</summary>
    public void ScrollTo(string path)
    {
        Until(() => Shows(path), TapPatience, path);
        var target = Find(path);
        var view = target.GetInParent<ScrollView>()
            ?? throw new InvalidOperationException($"'{path}' does not scroll.");
        Until(() =>
        {
            var left = view.OffsetOf(target) - view.Offset;
            Run.Input.Wheel(view.GameObject.Box.OnScreen.Centre, new(0, -left / 600));
            return Math.Abs(left) < 2;
        }, TapPatience, $"scrolled to {path}");
    }

    public void Type(string text)
    {
        Run.Input.Type(text);
        Step();
    }

    /// <summary>Taps a field and replaces what it holds.</summary>
    public void Fill(string path, string text)
    {
        Tap(path);
        Press(Key.SelectAll);
        Type(text);
    }

    public void Press(Key key, bool shift = false)
    {
        Run.Input.KeyDown(key, shift);
        Step();
    }

    IEnumerable<GameObject> Shown(string path)
    {
        Run.MakeCurrent();
        return Scene.FindAll(path).Where(found => found.IsActiveInScene);
    }

    Vector2 Reach(string path)
    {
        Vector2? before = null;
        for (var left = TapPatience / Time.FixedStep; left > 0; left--)
        {
            var point = Shown(path).LastOrDefault(IsReachable)?.Box.OnScreen.Centre;
            if (point is { } now && before is { } then && Vector2.Distance(now, then) < 2)
                return now;
            before = point;
            Step();
        }

        var centre = Find(path).Box.OnScreen.Centre;
        throw new InvalidOperationException(
            $"'{path}' cannot be tapped: at {centre} the pointer meets {Canvas.TargetAt(centre)?.Path ?? "nothing"}.");
    }

    static bool IsReachable(GameObject target)
    {
        var centre = target.Box.OnScreen.Centre;
        return Screen.Area.Contains(centre)
            && Canvas.TargetAt(centre) is { } met
            && met.Get<Control>() is not { IsLocked: true }
            && (met == target.GetInParent<PointerTarget>()?.GameObject || target.Tree().Contains(met));
    }
}
