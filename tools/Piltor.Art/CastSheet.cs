/*
 * Lays out one cell for each card name, with the card's picture and two posed figures. Of poses
 * the players at once, but their drawing waits in the sheet until it is saved.
 */
namespace Piltor.Art;

/// <summary>The whole cast: each one's card, and the figure mid-walk and, on the other side, mid-blow.</summary>
static class CastSheet
{
    public static Sheet Of(IEnumerable<string> cards)
    {
        var sheet = new Sheet();
        foreach (var name in cards)
        {
            var rig = Assets.Rig(name);
            var card = Assets.Sprites($"Sprites/Cards/spr_{name}").Single();
            var walking = Posed(rig, "Walk", SideColor.Blue, walk => walk.Duration * 0.1f);
            // The blow is the attack's first event, so an Attack animation needs at least one.
            var striking = Posed(rig, "Attack", SideColor.Red, attack => attack.Events[0].Time);
            sheet.Cell(name, new(392, 176), (painter, area) =>
            {
                painter.Draw(card, new(area.Min + new Vector2(6, 34), new(90, 108)), Tint.None);
                Stand(painter, walking, area.Min + new Vector2(158, 165));
                Stand(painter, striking, area.Min + new Vector2(276, 165));
            });
        }

        return sheet;
    }

    static RigPlayer Posed(RigData rig, string animation, SideColor side, Func<RigAnimation, float> moment)
    {
        var player = new RigPlayer(rig) { Side = side };
        player.Play(animation);
        // The moment is worked out only after Play, as it is read from the animation that is then
        // current.
        player.Advance(moment(player.Current!));
        return player;
    }

    static void Stand(Painter painter, RigPlayer player, Vector2 feet)
    {
        const float Scale = 0.58f;
        // The view is centred on the rig's origin, so at 0.58 it is drawn 348 wide, starting 174
        // to the left of the feet.
        var view = new Rect(-300, -300, 600, 600);
        player.Draw(painter, new(feet + view.Min * Scale, view.Size * Scale), view);
    }
}
