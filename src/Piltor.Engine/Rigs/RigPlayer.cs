namespace Piltor.Engine.Rigs;

/// <summary>One figure playing a rig's animations. It keeps only the time; bones are posed when drawn.</summary>
public sealed class RigPlayer(RigData rig)
{
    // Sixty steps of 1/60 must reach an event at one second, however they round.
    const float Tolerance = 1e-4f;

    (RigAnimation? Animation, float Time, float Left) fading;
    string? following;
    bool loops;
    int nextEvent;
    int interruptions;

    /// <summary>Gives the name of each event as its time is reached. A handler may play another animation.</summary>
    public event Action<string>? EventFired;

    public RigData Rig { get; } = rig;

    /// <summary>An animation that has ended stays the current one, and holds its last pose.</summary>
    public RigAnimation? Current { get; private set; }

    /// <summary>Seconds into the current animation.</summary>
    public float Time { get; private set; }

    public bool IsFinished { get; private set; }

    public float TimeScale { get; set; } = 1;

    /// <summary>For how many seconds one animation blends into the next.</summary>
    public float CrossFade { get; set; } = 0.1f;

    public SideColor Side { get; set; }

    public Tint Tint { get; set; } = Tint.None;

    public bool HasAnimation(string name) => Rig.Animation(name) is not null;

    public bool IsCurrent(string name) => name.Equals(Current?.Name, StringComparison.OrdinalIgnoreCase);

    /// <summary>Starts an animation from its beginning. One that the rig lacks is logged and changes nothing.</summary>
    /// <param name="then">An animation to loop once this one has ended.</param>
    public void Play(string name, bool loop = false, string? then = null)
    {
        if (Rig.Animation(name) is not { } animation)
        {
            Log.Error($"The rig '{Rig.Name}' has no animation '{name}'.");
            return;
        }

        // An animation that never got going was never seen, so the blend goes on from the one before it.
        if (Current is not null && Time > 0)
            fading = (Current, Time, CrossFade);
        (Current, loops, following) = (animation, loop, then);
        (Time, nextEvent, IsFinished) = (0, 0, false);
        Interrupt();
    }

    public void Advance(float seconds)
    {
        seconds *= TimeScale;
        if (seconds <= 0 || Current is null)
            return;

        fading.Left -= seconds;
        if (IsFinished)
            return;

        Time += seconds;
        while (FireDueEvents() && Time + Tolerance >= Current.Duration)
        {
            var beyond = Math.Max(0, Time - Current.Duration);
            if (loops)
            {
                (Time, nextEvent) = (beyond, 0);
                continue;
            }

            (Time, IsFinished) = (Current.Duration, true);
            if (following is not null)
                Play(following, loop: true);
            if (IsFinished)
                return;
            Time = beyond;
        }
    }

    /// <summary>Where a marker is in the present pose, in world units from the feet, with y running up.</summary>
    public Vector2? Marker(string name)
    {
        if (!Rig.Markers.TryGetValue(name, out var marker))
            return null;

        Span<PlacedBone> bones = stackalloc PlacedBone[Rig.Bones.Count];
        Pose(bones);
        return RigData.ToWorld(Vector2.Transform(marker.Point, bones[marker.Bone].Matrix));
    }

    /// <summary>Draws in art pixels around the feet, sharp at <paramref name="scale"/> design pixels to each.</summary>
    public void Draw(Painter painter, float scale)
    {
        Span<PlacedBone> bones = stackalloc PlacedBone[Rig.Bones.Count];
        Pose(bones);

        var (transform, opacity) = (painter.Transform, painter.Opacity);
        var (pieces, atlas) = (Rig.Pieces, Rig.AtlasFor(Side, painter.PixelScale * scale));
        for (var i = 0; i < pieces.Length; i++)
        {
            var bone = bones[pieces[i].Bone];
            if (bone.Opacity <= 0)
                continue;
            (painter.Transform, painter.Opacity) = (bone.Matrix * transform, bone.Opacity * opacity);
            painter.Draw(atlas, i, pieces[i].Blue.Bounds, Tint);
        }

        (painter.Transform, painter.Opacity) = (transform, opacity);
    }

    /// <summary>Draws with a part of the picture, <paramref name="view"/>, fitted into an area.</summary>
    public void Draw(Painter painter, Rect area, Rect view)
    {
        var (transform, fitted) = (painter.Transform, area.Fit(view.Size));
        var scale = fitted.Width / view.Width;
        if (scale <= 0)
            return;

        var detail = painter.Detail / painter.PixelScale;
        painter.Transform = Matrix3x2.CreateTranslation(-view.Min) * Matrix3x2.CreateScale(scale)
            * Matrix3x2.CreateTranslation(fitted.Min) * transform;
        Draw(painter, scale * detail);
        painter.Transform = transform;
    }

    /// <summary>Keeps a running <see cref="Advance"/> from firing any further event.</summary>
    internal void Interrupt() => interruptions++;

    bool FireDueEvents()
    {
        var (events, before) = (Current!.Events, interruptions);
        while (interruptions == before && nextEvent < events.Length && events[nextEvent].Time <= Time + Tolerance)
        {
            var due = events[nextEvent++];
            EventFired?.Invoke(due.Name);
        }

        return interruptions == before;
    }

    void Pose(Span<PlacedBone> placed)
    {
        Span<BonePose> poses = stackalloc BonePose[placed.Length];
        Sample(Current, Time, poses);
        if (fading.Left > 0)
        {
            Span<BonePose> earlier = stackalloc BonePose[placed.Length];
            Sample(fading.Animation, fading.Time, earlier);
            for (var i = 0; i < poses.Length; i++)
                poses[i].MoveTowards(earlier[i], fading.Left / Math.Max(CrossFade, fading.Left));
        }

        placed[0] = new(Matrix3x2.Identity, 1);
        for (var i = 0; i < placed.Length; i++)
            placed[i] = poses[i].Place(Rig.Bones[i].Pivot, placed[Rig.Bones[i].Parent]);
    }

    void Sample(RigAnimation? animation, float time, Span<BonePose> poses)
    {
        for (var i = 0; i < poses.Length; i++)
            poses[i] = new(Rig.Bones[i]);
        animation?.Apply(time, poses);
    }
}
