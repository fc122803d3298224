/*
 * Turns the text of an ".anim" file into animations, checking it against the bones of one picture.
 * Read takes the lines in turn, and ReadLine sends each to Begin, AddEvents or AddTracks by its
 * first two words. They share the list of animations: event and bone lines go to the last one
 * begun, so a heading must come before them. Key times are kept as shares of the duration, event
 * times as seconds. A FormatException from a helper ends the reading and becomes an
 * InvalidDataException that names the file and line.
 */
using System.Globalization;

namespace Piltor.Engine.Rigs;

/// <summary>Reads a rig's ".anim" file, whose form assets/README.md describes.</summary>
sealed class AnimationScript(List<Bone> bones)
{
    /// <summary>
    /// Leads to a key that has no easing before it; Keys returns to it after each key.
    /// </summary>
    const Ease Smooth = Ease.InOutSine;

    /// <summary>
    /// A null easing marks a step, so whether a word is an easing must be told by TryGetValue's
    /// result, not by the value.
    /// </summary>
    static readonly Dictionary<string, Ease?> Eases = new(StringComparer.OrdinalIgnoreCase)
    {
        ["linear"] = Ease.Linear,
        ["in"] = Ease.InCubic,
        ["out"] = Ease.OutCubic,
        ["windup"] = Ease.InBack,
        ["back"] = Ease.OutBack,
        ["elastic"] = Ease.OutElastic,
        ["bounce"] = Ease.OutBounce,
        ["step"] = null,
    };

    /// <summary>
    /// "hide" is no channel: AddTracks stores it as a Show track with the values reversed.
    /// </summary>
    static readonly string[] Verbs = [.. Enum.GetNames<Channel>(), "hide"];

    readonly List<RigAnimation> animations = [];

    RigAnimation Current =>
        animations.LastOrDefault() ?? throw new FormatException("begin with an animation, such as 'Walk 0.8'.");

    public RigAnimation[] Read(string file)
    {
        foreach (var (index, line) in File.ReadLines(file).Index())
        {
            // A list such as 'arm, leg' must stay one word, so the space after a comma goes before
            // the split. A blank or comment line leaves no words, and ReadLine passes over it, so
            // words[0] exists whenever the catch below runs.
            var words = line.Split('#')[0].Replace(", ", ",").Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            try
            {
                ReadLine(words);
            }
            catch (FormatException error)
            {
                // A heading that fails has not been added, so Current would name the animation
                // before it.
                var within = animations.Count > 0 && !IsHeading(words) ? $"{Current.Name}, " : "";
                throw new InvalidDataException(
                    $"{Path.GetFileName(file)} line {index + 1} ({within}{words[0]}): {error.Message}");
            }
        }

        return [.. animations];
    }

    static bool Same(string a, string b) => a.Equals(b, StringComparison.OrdinalIgnoreCase);

    static bool IsVerb(string word) => Verbs.Contains(word, StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// The second word decides: 'Walk 0.8' is a heading, 'arm turn 20' is not.
    /// </summary>
    static bool IsHeading(string[] words) => words is [[not '@', ..], [(>= '0' and <= '9') or '.', ..], ..];

    /// <summary>
    /// NaN must not get through, as Keys and Spread use it to mark a key without a time. The
    /// message lists the easings because a misspelt one ends up here.
    /// </summary>
    static float Number(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw new FormatException($"'{word}' is not a number or an easing ({string.Join(", ", Eases.Keys)}).");

    void ReadLine(string[] words)
    {
        if (IsHeading(words))
            Begin(words[0], Number(words[1]), words[2..]);
        else if (words is [['@', .. var name], .. var times])
            AddEvents(name, times);
        else if (words is [var names, .. var moves])
            AddTracks(names, moves);
    }

    void Begin(string name, float duration, string[] rest)
    {
        if (duration < 0.01f)
            throw new FormatException("an animation lasts at least 0.01 s.");
        if (animations.Any(other => Same(other.Name, name)))
            throw new FormatException("there is already an animation of this name.");
        if (rest is not ([] or ["like", _, ..]))
            throw new FormatException("expected 'NAME SECONDS [like OTHER]' or 'BONE CHANNEL KEYS'.");

        var animation = new RigAnimation(name, duration);
        // Several names may follow 'like'. Their tracks are copied in that order and the
        // animation's own come after them, so the later win. Key times are shares, so a key at 0.4
        // s of 0.8 s falls at 0.6 s of 1.2 s. Events are not copied.
        foreach (var model in rest.Skip(1))
        {
            animation.Tracks.AddRange(animations.Find(other => Same(other.Name, model))?.Tracks
                ?? throw new FormatException($"there is no animation '{model}' above."));
        }

        animations.Add(animation);
    }

    void AddEvents(string name, string[] times)
    {
        if (name.Length == 0 || times.Length == 0)
            throw new FormatException("an event is a name and its times, such as '@Attack 0.3'.");

        var added = times.Select(time => new RigEvent(name, Moment(time) * Current.Duration));
        // RigPlayer walks the events forward by index, so they are sorted again after each line;
        // equal times keep the file's order.
        Current.Events = [.. Current.Events.Concat(added).OrderBy(cue => cue.Time)];
    }

    void AddTracks(string names, string[] words)
    {
        var lag = 0f;
        // A lag is read only at the end of the line, and applies to all the line's tracks.
        if (words is [.. var before, "lag", var delay])
            (words, lag) = (before, Share(delay));
        if (words.Length == 0 || !IsVerb(words[0]))
            throw new FormatException($"a bone is followed by one of: {string.Join(", ", Verbs).ToLowerInvariant()}.");

        // One line may hold several channels: 'arm turn 0 30 x 5' gives a turn track with two keys
        // and an x track with one. Values stop at the next verb, so each round starts with a verb.
        while (words is [var verb, .. var rest])
        {
            string[] values = [.. rest.TakeWhile(word => !IsVerb(word))];
            var moves = Enum.TryParse(verb, ignoreCase: true, out Channel channel) && channel != Channel.Show;
            foreach (var name in names.Split(','))
            {
                var bone = BoneOf(name.TrimStart('-'));
                var keys = moves ? Keys(values, Rest(bone, channel)) : Switches(values, Same(verb, "show"));
                // A minus mirrors the bone: 'arm,-leg turn 20' turns the leg by -20. Scales and
                // opacity keep their sign.
                if (name.StartsWith('-') && moves && channel is Channel.Turn or Channel.X or Channel.Y)
                    keys = [.. keys.Select(key => key with { Value = -key.Value })];
                Current.Tracks.Add(new(bone, moves ? channel : Channel.Show, keys, lag));
            }

            words = rest[values.Length..];
        }
    }

    // The last, so that a picture's own "root" hides the built-in one.
    int BoneOf(string name) => bones.FindLastIndex(bone => Same(bone.Name, name)) is >= 0 and var index
        ? index
        : throw new FormatException(
            $"there is no bone '{name}'; the picture has {string.Join(", ", bones.Select(bone => bone.Name))}.");

    /// <summary>
    /// The value that leaves a bone as it is at rest, from which Keys starts when the first key
    /// comes later than 0.
    /// </summary>
    float Rest(int bone, Channel channel) => channel switch
    {
        Channel.Turn or Channel.X or Channel.Y => 0,
        Channel.Opacity when bones[bone].IsHidden => 0,
        _ => 1,
    };

    /// <summary>
    /// Reads words of the form 'value' or 'time:value'. In a 0.8 s animation, '0.4:30' for turn
    /// gives a key of 0 at 0 and one of 30 at 0.5.
    /// </summary>
    Keyframe[] Keys(string[] words, float rest)
    {
        List<Keyframe> keys = [];
        Ease? ease = Smooth;
        foreach (var word in words)
        {
            if (Eases.TryGetValue(word, out var named))
            {
                ease = named;
                continue;
            }

            var (at, value) = word.Split(':') is [var time, var number] ? (Moment(time), number) : (float.NaN, word);
            // NaN is not above 0, so a first key without a time adds no rest key and takes the
            // time 0 itself.
            if (keys.Count == 0 && at > 0)
                keys.Add(new(0, rest, null));
            keys.Add(new(keys.Count == 0 ? 0 : at, Number(value), ease));
            ease = Smooth;
        }

        // Spread reads the last key, so an empty list must be stopped here.
        if (words.Length == 0 || Eases.ContainsKey(words[^1]))
            throw new FormatException("a channel ends with a key; an easing comes before the key that it leads to.");
        return InOrder(Spread([.. keys]));
    }

    // Keys without a time share out the gap between their timed neighbours.
    static Keyframe[] Spread(Keyframe[] keys)
    {
        if (float.IsNaN(keys[^1].At))
            keys[^1] = keys[^1] with { At = 1 };
        // The last key has a time by now, so the search succeeds. Between 0 and 1, the first of
        // two untimed keys gets a third of the gap, and the second half of what is left: 1/3 and
        // 2/3.
        for (var i = 1; i < keys.Length; i++)
        {
            var next = Array.FindIndex(keys, i, key => !float.IsNaN(key.At));
            if (next > i)
                keys[i] = keys[i] with { At = float.Lerp(keys[i - 1].At, keys[next].At, 1f / (next - i + 1)) };
        }

        return keys;
    }

    /// <summary>
    /// Each time flips the state: in a 1 s animation, 'show 0.2 0.5' gives 0 at the start, 1 at 0.2
    /// and 0 at 0.5. Without times, the verb's own state is the only key.
    /// </summary>
    Keyframe[] Switches(string[] times, bool show)
    {
        var (first, opposite) = show ? (1, 0) : (0, 1);
        return InOrder([
            new(0, times.Length == 0 ? first : opposite, null),
            .. times.Select((time, i) => new Keyframe(Moment(time), i % 2 == 0 ? first : opposite, null))]);
    }

    /// <summary>
    /// Equal times are allowed.
    /// </summary>
    static Keyframe[] InOrder(Keyframe[] keys) => keys.Zip(keys.Skip(1)).All(pair => pair.First.At <= pair.Second.At)
        ? keys
        : throw new FormatException("the times run backwards.");

    /// <summary>
    /// In a 0.8 s animation, '50%' and '0.4' both give 0.5.
    /// </summary>
    float Share(string time) => time.EndsWith('%') ? Number(time[..^1]) / 100 : Number(time) / Current.Duration;

    float Moment(string time) => Share(time) is >= 0 and <= 1 and var share
        ? share
        : throw new FormatException($"the time {time} lies outside the animation.");
}
