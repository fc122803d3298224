/*
 * Builds one side of the win board as a column of figure, name plate and star row, placed left of
 * centre for the friendly side and right of it for the other. The constructor only lays the column
 * out; Enter then supplies the name and the looping animation, and slides it in.
 */
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Battle.Ending;

/// <summary>One side's grandfather at the edge of the win board, over that side's name and stars.</summary>
sealed class WinBoardSide
{
    readonly RigGraphic grandfather;
    readonly Label name;
    /// <summary>
    /// Minus one for the friendly side, plus one for the other: the column rests 480 from the
    /// centre and starts its slide 360 further out.
    /// </summary>
    readonly float outwards;

    public WinBoardSide(CharacterType side)
    {
        var isPlayer = side == CharacterType.Friend;
        outwards = isPlayer ? -1 : 1;
        View = Column(
                Branding.Grandfather(side, 340).As(out grandfather),
                Patch(isPlayer ? Theme.Lapis : Theme.Pomegranate, radius: 26).Sized(250, 52).Padded(16, 4)
                    .Set<Shape>(plate => (plate.Border, plate.BorderWidth) = (Theme.Plaster, 3))
                    .Holding(Heading(size: 24).Named("Name").Stretched().As(out name)),
                Stars.View)
            .Named(isPlayer ? "Player" : "Enemy").Spaced(6).Gathered(Gather.Start)
            .Pinned(Anchor.Centre, outwards * 480, 76);
    }

    public GameObject View { get; }

    public StarRow Stars { get; } = new(size: 56);

    public void Enter(string? playerName, string animation)
    {
        name.Text = playerName ?? "";
        grandfather.Player.Play(animation, loop: true);
        View.At(outwards * 360, 0).ShiftTo(0, 0, 0.45f).Delayed(0.15f).Eased(Ease.OutBack);
    }
}
