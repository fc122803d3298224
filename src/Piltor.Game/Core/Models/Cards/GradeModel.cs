/*
 * Pairs a grade's id with a name that may be null.
 */
namespace Piltor.Game.Core.Models.Cards;

public sealed class GradeModel
{
    public int Id { get; set; }
    public string? Name { get; set; }
}
