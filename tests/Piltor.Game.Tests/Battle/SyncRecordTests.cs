/*
 * Pins down the JSON that SyncData produces for a character, a tower and the clock, and the
 * conversion of a received position. The expected text is compared as a whole, so a renamed,
 * reordered or added key fails the test, as does a number written in another form.
 */
using Newtonsoft.Json;
using Piltor.Game.Battle.Sync;

namespace Piltor.Game.Tests.Battle;

public sealed class SyncRecordTests : IDisposable
{
    const string Id = "0f8fad5b-d9cb-469f-a165-70867728950e";

    readonly Driver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_state_travels_with_its_keys_in_order_and_its_kinds_as_numbers()
    {
        var healer = new CharacterModel
        {
            Card = new(new CardModel { CardName = CardName.Healer }),
            Position = new(2.5f, 1, 0),
            Direction = Direction.Left,
            SyncId = new(Id),
            Damaged = 30,
            CurentLifeTime = 4,
        };
        var flock = new CharacterModel { Card = new(new CardModel { CardName = CardName.GoatFlock }), SyncId = new(Id) };

        Assert.Equal(
            [
                Record("{'X':2.5,'Y':1.0,'Z':0.0}", "9", "30.0", "4.0", "false", "-1.0", "0.0"),
                Record("{'X':0.0,'Y':0.0,'Z':0.0}", "-1", "0.0", "0.0", "false", "-1.0", "0.0"),
                Record("null", "0", "0.0", "0.0", "false", "-1.0", "-12.5"),
                Record("null", "null", "0.0", "0.0", "true", "0.0", "0.0"),
            ],
            new[]
            {
                SyncData.Of(healer),
                SyncData.Of(flock),
                SyncData.Of(new TowerModel { Hitpoint = -12.5f }, new(Id)),
                SyncData.Of(TimeSpan.Zero, new(Id)),
            }.Select(record => JsonConvert.SerializeObject(record)));

        // Left is 0: the healer faces left, and a tower or the clock always sends 0.
        static string Record(
            string position, string type, string damaged, string life, string ended, string time, string health) =>
            ($"{{'ObjectPosition':{position},'ObjectDirection':0,'ObjectId':'{Id}','ObjectCharacterType':{type},"
                + $"'ObjectDamagedSoFar':{damaged},'ObjectLifeTime':{life},'FinalScore':0,'HasGameEnded':{ended},"
                + $"'SessionId':'00000000-0000-0000-0000-000000000000','GameTime':{time},'TowerHealth':{health}}}")
            .Replace('\'', '"');
    }

    [Fact]
    public void A_received_position_is_mirrored_and_a_missing_one_is_the_middle()
    {
        // Mirroring flips the sign of X alone: 2.5 becomes -2.5, while Y and Z stay.
        Assert.Equal(new Vector3(-2.5f, 1, 3), new SimpleVector3(2.5f, 1, 3).ToVector3());
        Assert.Equal(Vector3.Zero, ((SimpleVector3?)null).ToVector3());
    }
}
