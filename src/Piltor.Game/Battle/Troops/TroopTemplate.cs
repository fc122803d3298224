/*
 * Builds a troop from its card's rig: Of loads the rig at once, and the template's function then
 * makes the object, with the scaled figure in a child "Body" and the controller, flash, sounds and
 * pause on the root.
 */
using Piltor.Game.Battle.Arena;

namespace Piltor.Game.Battle.Troops;

static class TroopTemplate
{
    public const float Scale = 0.9f;

    public static string RigOf(CardName card) => $"Rigs/{card}";

    /// <summary>None when the card's art is missing.</summary>
    public static Template? Of(CardName card) => Resource.Load<RigData>(RigOf(card)) is not { } rig ? null : new(() =>
        new GameObject($"{card}")
            .Holding(new GameObject("Body").Scaled(Scale)
                .With(new RigRenderer(rig))
                .Holding(Field.Marker(rig, "AttackPos"), Field.Marker(rig, "HeadEdge"))
                .As(out RigRenderer figure))
            .With(new CharactersController(), new HitFlash(figure.Player), new SFXClips(card), new PauseComponent()));
}
