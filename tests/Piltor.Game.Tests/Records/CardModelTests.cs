/*
 * Checks that cloning a card carries over its serialized values except the ids, and that cards
 * order themselves by grade.
 */
using Newtonsoft.Json.Linq;

namespace Piltor.Game.Tests.Records;

public sealed class CardModelTests : IDisposable
{
    readonly Driver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_clone_has_every_value_but_the_ids()
    {
        // Numbering the keys from 1 gives each property a distinct value that is not zero, so one
        // that the clone forgets or mixes up differs from the original. A property added to the
        // card later is covered without changing the test.
        var keys = JObject.FromObject(new CardModel()).Properties();
        var card = new JObject(keys.Select((key, i) => new JProperty(key.Name, i + 1))).ToObject<CardModel>()!;

        var (original, clone) = (JObject.FromObject(card), JObject.FromObject(card.Clone()));

        var different = original.Properties().Where(key => !JToken.DeepEquals(key.Value, clone[key.Name]));
        Assert.Equal(["CardId", "Id"], different.Select(key => key.Name));
    }

    /// <summary>
    /// `Order` goes through the card's own `CompareTo`, which puts A first and refuses null instead
    /// of sorting it to the front.
    /// </summary>
    [Fact]
    public void Cards_sort_by_grade()
    {
        var cards = new[] { Grade.C, Grade.A, Grade.D, Grade.B }.Select(grade => new CardModel { Grade = grade });

        Assert.Equal([Grade.A, Grade.B, Grade.C, Grade.D], cards.Order().Select(card => card.Grade));
        Assert.Throws<ArgumentException>(() => new CardModel().CompareTo(null));
    }
}
