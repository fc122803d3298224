namespace Piltor.Engine.Rigs;

/// <summary>A moment of an animation that the game is told of, in seconds from its start.</summary>
public readonly record struct RigEvent(string Name, float Time);

/// <summary>One named movement of a rig.</summary>
public sealed class RigAnimation
{
    internal RigAnimation(string name, float duration) => (Name, Duration) = (name, duration);

    public string Name { get; }

    public float Duration { get; }

    /// <summary>In the order of their times.</summary>
    public RigEvent[] Events { get; internal set; } = [];

    /// <summary>Of two tracks for one channel of a bone, the later wins.</summary>
    internal List<Track> Tracks { get; } = [];

    internal void Apply(float time, Span<BonePose> poses)
    {
        var share = Math.Clamp(time / Duration, 0, 1);
        foreach (var track in Tracks)
            poses[track.Bone].Set(track.Channel, track.ValueAt(share));
    }
}
