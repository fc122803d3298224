/*
 * Composes a contact sheet for one rig. With no animations named, Of adds the stills and then a
 * strip for each animation; with names, it adds just those strips, in half as many columns.
 * AddStrip asks Moments which times to show, and DrawStanding and Locate place the figure and its
 * ground in a cell. Drawing is deferred until the sheet is saved, so a player must not be moved on
 * once a cell has been given it.
 */
namespace Piltor.Art;

/// <summary>A rig at rest, at battle size and as a portrait, and a strip of frames for each animation.</summary>
static class RigSheet
{
    const int Frames = 8;
    const int Large = 480;
    const float BattleScale = 80 / Renderer.PixelsPerUnit;

    /// <param name="only">Animations to show larger, without the rest.</param>
    public static Sheet Of(RigData rig, string[] only)
    {
        var sheet = new Sheet();
        var markers = rig.MarkerNames.Select(name => $"{name} {rig.Marker(name):0.00}");
        sheet.Heading($"{rig.Name}: {rig.PieceCount} pieces, {rig.Height:0.00} tall   {string.Join("   ", markers)}");
        if (only.Length == 0)
            AddStills(sheet, rig);

        // A lazy query: an unknown name throws when the loop reaches it, and no sheet is returned.
        var chosen = only.Select(name =>
            rig.Animation(name) ?? throw new InvalidDataException($"{rig.Name} has no animation '{name}'."));
        foreach (var animation in only.Length == 0 ? rig.Animations : chosen)
            AddStrip(sheet, rig, animation, columns: only.Length == 0 ? Frames : Frames / 2);
        return sheet;
    }

    static void AddStills(Sheet sheet, RigData rig)
    {
        var still = new RigPlayer(rig);
        var view = rig.Bounds.Shrink(-20);
        sheet.Cell("at rest, with markers", new(Large), (painter, area) =>
        {
            DrawStanding(painter, still, area, view);
            foreach (var name in rig.MarkerNames)
            {
                // Markers count in units with y upwards, while the view counts in pixels with y
                // downwards, so y changes sign.
                var point = rig.Marker(name)!.Value * new Vector2(1, -1) * Renderer.PixelsPerUnit;
                painter.DrawRounded(new Rect(Locate(point, area, view), default).Shrink(-6), 6, Color.Hex(0xFF00C8), 2);
            }
        });

        var size = Vector2.Round(view.Size * BattleScale);
        foreach (var side in Enum.GetValues<SideColor>())
        {
            var player = new RigPlayer(rig) { Side = side };
            sheet.Cell($"battle, {side}", size, (painter, area) => DrawStanding(painter, player, area, view));
        }

        if (rig.Portrait is { } crop)
        {
            sheet.Cell("portrait", Vector2.Round(crop.Size * 300 / crop.Height),
                (painter, area) => still.Draw(painter, area, crop));
        }
    }

    static void AddStrip(Sheet sheet, RigData rig, RigAnimation animation, int columns)
    {
        // Room for a raised arm above, and for a lunge or a fall to either side.
        var reach = Math.Max(rig.Bounds.Height, Math.Max(-rig.Bounds.Min.X, rig.Bounds.Max.X) + 20);
        var view = Rect.Between(new(-reach, rig.Bounds.Min.Y - 45), new(reach, rig.Bounds.Max.Y + 20));
        // Leaves a gap on both sides of each cell: 1594 / 8 - 6 gives 193 for eight columns, and
        // 1594 / 4 - 6 gives 392 for four.
        var width = (Sheet.Width - Sheet.Gap) / columns - Sheet.Gap;
        var size = new Vector2(width, MathF.Round(width * view.Height / view.Width));

        sheet.Heading($"{animation.Name}  {animation.Duration} s");
        foreach (var time in Moments(animation))
        {
            // Each moment needs its own player, or all the cells would show the last one.
            var player = new RigPlayer(rig);
            player.Play(animation.Name);
            player.Advance(time);
            // Exact equality is enough, as Moments passes the events' times through unchanged.
            var events = animation.Events.Where(cue => cue.Time == time).Select(cue => $" @{cue.Name}").ToList();
            sheet.Cell($"{time:0.00}{string.Concat(events)}", size,
                (painter, area) => DrawStanding(painter, player, area, view), marked: events.Count > 0);
        }
    }

    // Evenly spaced, but each event takes the place of the frame nearest to it.
    static IEnumerable<float> Moments(RigAnimation animation)
    {
        // A duration of 1.4 gives 0, 0.2, 0.4 and so on to 1.4; an event at 0.45 then replaces
        // 0.4.
        var even = Enumerable.Range(0, Frames).Select(i => animation.Duration * i / (Frames - 1)).ToList();
        var events = animation.Events.Select(cue => cue.Time).Distinct().ToList();
        // No more than eight events take away a frame, as MinBy throws on an emptied list; the
        // union below still adds the rest.
        foreach (var time in events.Take(Frames))
            even.Remove(even.MinBy(frame => Math.Abs(frame - time)));
        return even.Union(events).Order();
    }

    static void DrawStanding(Painter painter, RigPlayer player, Rect area, Rect view)
    {
        var feet = Locate(default, area, view);
        painter.DrawRounded(Rect.Between(area.Min with { Y = feet.Y }, area.Max), 0, Color.Black.WithAlpha(0.1f));
        player.Draw(painter, area, view);
    }

    static Vector2 Locate(Vector2 point, Rect area, Rect view)
    {
        // Maps in proportion: with a view 200 wide from -100, fitted to a width of 400 from 50, an
        // x of 0 lands on 250.
        var fitted = area.Fit(view.Size);
        return fitted.Min + (point - view.Min) * fitted.Size / view.Size;
    }
}
