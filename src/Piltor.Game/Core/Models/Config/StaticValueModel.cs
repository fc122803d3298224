/*
 * Carries a named value as text, with its type also given as text; nothing here converts or checks
 * it.
 */
namespace Piltor.Game.Core.Models.Config;

public sealed class StaticValueModel
{
    public int Id { get; set; }
    public string? Value { get; set; }
    public string? Name { get; set; }
    public string? TypeOfValue { get; set; }
    public string? Description { get; set; }
}
