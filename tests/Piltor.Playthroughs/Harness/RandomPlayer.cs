using Piltor.Game.Battle.Hud;
using Piltor.Game.Battle.Tutorial;

namespace Piltor.Playthroughs.Harness;

/// <summary>
/// A player who does whatever comes to hand, drawn from a seed: taps what shows, drags, scrolls, types, presses
/// Escape, waits, lets the machine sleep and starts the game again, on a network that troubles one request in
/// <see cref="Odds"/>. The same seed plays the same game.
/// </summary>
sealed class RandomPlayer(Playthrough game, int seed)
{
    public const double Odds = 0.15;

    const int Remembered = 30;

    // What a player might type, or paste: words, numbers in both scripts, marks that turn text round, and nonsense.
    static readonly string[] Typed =
    [
        "سلام", "پهلوان پنبه", "۰۹۱۲۳۴۵۶۷۸۹", "09123456789", "+989121234567", "۱۲۳۴۵۶۷", "1234567", "a", " ", "  ",
        "😀👍🏽", "x'; DROP TABLE Players; --", "<b>%s{0}</b>", "\u200c", "\u202eabc", "\t", "می‌خواهم", "Ab1",
        new string('ب', 300), "۰", "-1", "99999999999999999999",
    ];

    static readonly Key[] Keys =
    [
        Key.Enter, Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Home, Key.End, Key.SelectAll, Key.Copy,
        Key.Cut, Key.Paste, Key.HalfSpace, Key.Tab,
    ];

    // What a player who wants out looks for, the likeliest first.
    static readonly string[] WaysOut =
    [
        "Continue", "Close", "Done", "OkButton", "Collect", "Cancel", "Back", "Stay", "Dismiss", "Skip", "Decline",
        "Deny", "Ignore", "Retry",
    ];

    readonly Random random = new(seed);
    readonly Queue<string> recent = new();
    string? lastRemembered;
    int repeats;
    double uncovered;
    (int Sent, int Troubled) earlier;

    public Playthrough Game { get; private set; } = game.Disturbed(seed);

    public int Actions { get; private set; }

    public int Restarts { get; private set; }

    /// <summary>How often each kind of thing was tapped, by the last two names of its path.</summary>
    public SortedDictionary<string, int> Tapped { get; } = new(StringComparer.Ordinal);

    /// <summary>The requests of every game so far, and how many were troubled.</summary>
    public (int Sent, int Troubled) Requests =>
        (earlier.Sent + Game.Network.Sent().Count, earlier.Troubled + Game.Network.Troubles);

    /// <summary>The scenes that the player has seen.</summary>
    public HashSet<string> Seen { get; } = [];

    /// <summary>What the player did last, the oldest first.</summary>
    public string Recent => string.Join("\n", repeats > 0 ? [.. recent, $"(and {repeats} more times)"] : recent);

    public void Act()
    {
        Actions++;
        var roll = random.Next(1000);
        switch (roll)
        {
            case < 560:
                TapSomething();
                break;
            case < 610:
                TapAt(Point());
                break;
            case < 680:
                Drag();
                break;
            case < 710:
                Remember("wheel");
                Game.Run.Input.Wheel(Point(), new(0, (float)(random.NextDouble() * 6 - 3)));
                break;
            case < 790:
                TypeSomething();
                break;
            case < 860:
                Remember("Escape");
                Game.Press(Key.Back);
                break;
            case < 980:
                Wait(random.NextDouble() * 3);
                break;
            case < 990:
                Wait(10 + random.NextDouble() * 80);
                break;
            case < 995:
                var slept = TimeSpan.FromMinutes(random.Next(1, 400));
                Remember($"sleep {slept}");
                Game.Clock.Advance(slept);
                break;
            case < 998:
                Restart(TimeSpan.FromMinutes(random.Next(0, 120)));
                break;
            default:
                Remember("server restarts");
                Game.World.StopServer();
                Wait(random.NextDouble() * 4);
                Game.World.StartServer();
                break;
        }

        Game.Step(random.Next(1, 20));
        if (Game.Run.QuitRequested)
            Restart(TimeSpan.FromMinutes(1));
        WatchForACoveredScreen();
        Seen.Add(Game.Ask(() => Scene.Active.Name));
    }

    /// <summary>
    /// Brings the player back to the menu's battle page with nothing over it, as one who wants out would: by Escape,
    /// by whatever closes or goes on, by playing a battle out. Fails when that takes more than so many tries.
    /// </summary>
    public void GoHome(int tries = 150)
    {
        for (var tried = 0; tried < tries; tried++)
        {
            if (Game.Run.QuitRequested)
                Restart(TimeSpan.Zero);
            if (IsHome)
            {
                uncovered = Game.Ask(() => Time.RealElapsed);
                return;
            }

            var scene = Game.Ask(() => Scene.Active.Name);
            var tappable = Game.Tappable();
            if (WaysOut.Select(name => tappable.Find(target => target.Name == name)).FirstOrDefault(found => found is not null)
                is { } wayOut)
            {
                Tap(wayOut);
                Game.Wait(0.5);
            }
            else if (scene == nameof(Scenes.scn_arena))
            {
                PlayOn(tappable);
            }
            else if (scene == nameof(Scenes.scn_main) && tried % 3 == 0 && Game.CanTap("Tabs/Battle"))
            {
                Tap(Game.Find("Tabs/Battle"));
                Game.Wait(0.5);
            }
            else if (tried % 5 == 4 && tappable.Count > 0)
            {
                // Leaving the game, and starting it again, is the last way out.
                var others = tappable.FindAll(target => target.Name is not ("Leave" or "Quit"));
                Tap(others.Count > 0 ? others[random.Next(others.Count)] : tappable[0]);
                Game.Wait(1);
            }
            else
            {
                Remember("Escape");
                Game.Press(Key.Back);
                Game.Wait(tried % 4 == 3 ? 3 : 0.5);
            }
        }

        throw new InvalidOperationException($"No way back to the menu after {tries} tries, in " +
            $"{Game.Ask(() => Scene.Active.Name)}, with these to tap: {string.Join(", ", Game.Tappable())}.");
    }

    /// <summary>Whether the battle page is up, with nothing over it.</summary>
    public bool IsHome => Game.Ask(() => Scene.Active.Name) == nameof(Scenes.scn_main)
        && Game.CanTap("Tabs/Battle") && Game.CanTap("Home/StartBattle");

    /// <summary>Closes the game, and plays on in the next one on the same device.</summary>
    public void Restart(TimeSpan after)
    {
        Remember($"restart after {after}");
        Restarts++;
        earlier = Requests;
        Game = Game.Restart(after).Disturbed(seed * 7919 + Restarts);
        uncovered = 0;
    }

    /// <summary>Goes on with a battle: the tutorial's hand, a ready card, or a little patience.</summary>
    void PlayOn(List<GameObject> tappable)
    {
        const string pointer = "Tutorial/Pointer";
        if (Game.Ask(() => TutorialController.IsOn) && Game.Shows(pointer))
        {
            Remember("follow the tutorial");
            Game.TapAt(Game.Find(pointer).Position.AsVector2());
        }
        else if (tappable.FirstOrDefault(target => target.Get<CardButton>() is { IsReady: true }) is { } card)
        {
            Tap(card);
        }

        Game.Wait(2);
    }

    void TapSomething()
    {
        var tappable = Game.Tappable();
        if (tappable.Count == 0)
        {
            TapAt(Point());
            return;
        }

        var weights = tappable.Select(Interest).ToList();
        var drawn = random.Next(weights.Sum());
        for (var i = 0; ; drawn -= weights[i++])
        {
            if (drawn < weights[i])
            {
                Tap(tappable[i]);
                return;
            }
        }
    }

    // Battles, fields and the tabs come up more often than a tap spread evenly would find them.
    static int Interest(GameObject target) => target switch
    {
        _ when target.Get<CardButton>() is not null => 8,
        _ when target.Get<InputField>() is not null => 6,
        { Name: "StartBattle" } => 6,
        { Parent.Name: "Tabs" } => 4,
        { Name: "Leave" or "Quit" } => 1,
        _ => 3,
    };

    void Tap(GameObject target)
    {
        var kind = string.Join('/', target.Path.Split('/').TakeLast(2));
        Tapped[kind] = Tapped.GetValueOrDefault(kind) + 1;
        Remember($"tap {target.Path}");
        Game.TapAt(target.Box.OnScreen.Centre);
    }

    void TapAt(Vector2 point)
    {
        Remember($"tap at {point}");
        Game.TapAt(point);
    }

    void Drag()
    {
        var tappable = Game.Tappable();
        var from = tappable.Count > 0 && random.Next(3) > 0
            ? tappable[random.Next(tappable.Count)].Box.OnScreen.Centre
            : Point();
        var to = random.Next(2) == 0 ? Point() : from + new Vector2(random.Next(-300, 300), random.Next(-300, 300));
        Remember($"drag {from} to {to}");
        Game.Drag(from, to, random.Next(2, 30));
    }

    void TypeSomething()
    {
        if (Game.Ask(() => Focus.Selected) is not InputField
            && Game.Tappable().Where(target => target.Get<InputField>() is not null).ToList() is { Count: > 0 } fields)
        {
            Tap(fields[random.Next(fields.Count)]);
        }

        if (random.Next(3) == 0)
        {
            var key = Keys[random.Next(Keys.Length)];
            Remember($"press {key}");
            Game.Press(key, shift: random.Next(4) == 0);
        }
        else
        {
            var text = Typed[random.Next(Typed.Length)];
            Remember($"type {text[..Math.Min(text.Length, 20)]}");
            Game.Type(text);
        }
    }

    // Looks at the screen every second of a long wait, so that a wait is not taken for a minute with nothing to tap.
    void Wait(double seconds)
    {
        Remember($"wait {seconds:0.0} s");
        for (var left = seconds; left > 0; left -= 1)
        {
            Game.Wait(Math.Min(left, 1));
            WatchForACoveredScreen();
        }
    }

    Vector2 Point() => new(random.Next(Screen.Width), random.Next(Screen.Height));

    // Nothing to tap may last a while, as when the game loads or waits for a reply; but not for a minute.
    void WatchForACoveredScreen()
    {
        uncovered = Game.Tappable().Count > 0 ? Game.Ask(() => Time.RealElapsed) : uncovered;
        if (Game.Ask(() => Time.RealElapsed) - uncovered > 60)
            throw new InvalidOperationException("For a minute there has been nothing to tap.");
    }

    // A run of the same action, as when looking for the way home, is one line, so that what led there still shows.
    void Remember(string action)
    {
        var line = $"{Actions}: {action}";
        if (line == lastRemembered)
        {
            repeats++;
            return;
        }

        if (repeats > 0)
            recent.Enqueue($"(and {repeats} more times)");
        (lastRemembered, repeats) = (line, 0);
        recent.Enqueue(line);
        while (recent.Count > Remembered)
            recent.Dequeue();
    }
}

static class DisturbedNetwork
{
    public static Playthrough Disturbed(this Playthrough game, int seed)
    {
        game.Network.Disturb(seed, RandomPlayer.Odds);
        return game;
    }
}
