/*
 * Links two players, each by an id and an object that may both be null and are set separately.
 */
namespace Piltor.Game.Core.Models.Social;

public sealed class Friend
{
    public long Id { get; set; }
    public PlayerModel? PlayerOne { get; set; }
    public long? PlayerOneId { get; set; }
    public PlayerModel? PlayerTwo { get; set; }
    public long? PlayerTwoId { get; set; }
}
