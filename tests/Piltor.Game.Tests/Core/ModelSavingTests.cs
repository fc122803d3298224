/*
 * Saves models to blobs, a joined string or a folder of XML files, loads them back and checks both
 * the round trip and what is refused. A save yields one blob per model plus a "manifest" that
 * lists ids and types, and a load follows that manifest. Models live in a static registry, so most
 * round trips call DeleteAll between save and load to prove that the result was read and not just
 * found. Loads can span frames; the Load and Failure helpers step the game and check the
 * callbacks.
 */
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Piltor.Game.Core.Framework.Internal;

namespace Piltor.Game.Tests.Core;

public sealed class ModelSavingTests : IDisposable
{
    readonly Driver game = new();
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("piltor-models-");

    public void Dispose()
    {
        game.Dispose();
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// A path inside the temporary folder that does not exist at first, so a test can tell whether
    /// a save made it.
    /// </summary>
    string Dir => Path.Combine(folder.FullName, "set");

    [Fact]
    public void A_level_comes_back_through_the_joined_string_with_its_references_and_a_tilde()
    {
        var level = Level(out var tower, out var knight);
        var letter = new InboxMessagModel { MessageText = "سلام~خداحافظ", Id = "نامه" };
        // The ids are noted before DeleteAll, to compare them with what the load makes.
        var ids = (level.Id, tower.Id, knight.Id, letter.Id);
        // The tower and the knight are not listed, so they reach the string through
        // saveReferenced. The letter holds a tilde, the default separator, in its text.
        var joined = Model.Save([level, letter], saveReferenced: true)!.ToString();

        Model.DeleteAll();
        var loaded = Load<LevelModel>(ModelBlobs.FromString(joined));

        Assert.Equal(ids, (loaded!.Id, loaded.PlayerTower.Model!.Id, loaded.Cards[0].Id, Model.First<InboxMessagModel>()!.Id));
        // The knight is referenced from two places and must come back as one shared object, not as
        // two equal ones.
        Assert.Same(Model.Find(knight.Id), loaded.LevelCards[0].Card.Model);
        Assert.Same(loaded.Cards[0], loaded.LevelCards[0].Card.Model);
        Assert.Equal((CardName.knight, 7, 2.5f), (knight.CardName, loaded.Cards[0].Level, loaded.Cards[0].HitSpeed));
        Assert.Equal((1500f, new Vector3(1, 2, 3)), (loaded.PlayerTower.Model.Hitpoint, loaded.PlayerTower.Model.Position));
        Assert.Equal(("سلام~خداحافظ", "نامه"), (Model.First<InboxMessagModel>()!.MessageText, Model.First<InboxMessagModel>()!.Id));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Every_model_of_the_game_and_the_sample_player_come_back_as_they_were()
    {
        var player = OfflineData.Player;
        // One model of each type in ModelTypes is made through its parameterless constructor, so a
        // newly registered type is covered without a change here.
        List<Model> models = [player, .. TypeHelper.ModelTypes.Select(type => (Model)Activator.CreateInstance(type)!)];
        var before = models.Select(Json).ToList();
        var blobs = Model.Save([.. models], saveReferenced: false)!;

        Model.DeleteAll();
        Load<Model>(blobs);

        // Compares the JSON from before the save with that of the models now found under the same
        // ids.
        Assert.Equal(before, models.Select(model => Json(Model.Find(model.Id)!)));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_model_listed_twice_is_written_once_and_the_manifest_keeps_the_order()
    {
        var (first, second) = (new CardModel(), new CardModel());

        var blobs = Model.Save([first, second, first, second], saveReferenced: false)!;

        // The four entries shrink to two, and second is written ahead of first.
        Assert.Equal(["manifest", second.Id, first.Id], blobs.Keys);
        // Line endings are evened out, as they can differ by platform, but the indentation is part
        // of the check.
        Assert.Contains($"<Id>{second.Id}</Id>\n      <Type>CardModel</Type>", blobs["manifest"].ReplaceLineEndings("\n"));
    }

    /// <summary>
    /// A last key without a value is dropped and an empty part is skipped where a key is due, but
    /// kept as the value where a value is due.
    /// </summary>
    [Theory]
    [InlineData("a~1~b~2", "a:1 b:2")]
    [InlineData("a~1~b", "a:1")]
    [InlineData("~a~1", "a:1")]
    [InlineData("a~~b~2", "a: b:2")]
    public void Split_parts_are_paired_in_turn(string data, string pairs) =>
        Assert.Equal(pairs, string.Join(' ', ModelBlobs.FromString(data)!.Select(pair => $"{pair.Key}:{pair.Value}")));

    [Fact]
    public void Joining_and_splitting_refuse_what_they_cannot_pair()
    {
        var blobs = new ModelBlobs { { "a|b", "1" } };

        // When splitting, the separator is a pattern: "-+" takes both hyphens as one break. When
        // joining it is plain text, so "|" clashes with the key "a|b".
        Assert.Equal("a|b:1", string.Join(' ', ModelBlobs.FromString("a|b--1", "-+")!.Select(p => $"{p.Key}:{p.Value}")));
        // A repeated key throws, while the other refusals here log an error and return null.
        Assert.Throws<ArgumentException>(() => ModelBlobs.FromString("a~1~a~2"));
        Assert.Null(blobs.ToString("|"));
        Assert.Null(blobs.ToString(""));
        Assert.Null(new ModelBlobs().ToString('~'));
        Assert.Null(ModelBlobs.FromString(""));
        Assert.Null(ModelBlobs.FromString("a~1", ""));
        Assert.Equal(
            [
                "Can't join ModelBlobs because the key 'a|b' holds the seperator!",
                "Can't join ModelBlobs if the given seperator is empty or null!",
                "Can't join ModelBlobs because there are none!",
                "Can't split string into ModelBlobs if the given string is empty or null!",
                "Can't split string into ModelBlobs if the given seperator is empty or null!",
            ],
            game.Errors);
    }

    [Fact]
    public void Saving_refuses_what_is_absent_and_ids_that_cannot_be_told_apart()
    {
        var (card, twin) = (new CardModel(), new CardModel());
        twin.Id = card.Id;

        Assert.Null(Model.Save(null, saveReferenced: true));
        // The cast picks the overload for a single model.
        Assert.Null(Model.Save((Model?)null));
        Model.Save("", [card], saveReferenced: false);
        Model.Save(Dir, null, saveReferenced: false);
        Model.Save(Dir, (Model?)null);
        // Two models with one id would share a blob key, so the save throws.
        Assert.Throws<ArgumentException>(() => Model.Save([card, twin], saveReferenced: false));
        // "manifest" is the key of the list itself, so no model may have it as its id.
        card.Id = "manifest";
        Assert.Throws<ArgumentException>(() => Model.Save([card], saveReferenced: false));
        Assert.Throws<ArgumentException>(() => Model.Save(Dir, card));

        Assert.Equal(
            [
                "Can't save Models if the given list is null",
                "Can't save Model if the given value is null!",
                "Can't save Models if the given directory name is empty!",
                "Can't save Models if the given list is null",
                "Can't save Model if the given value is null!",
            ],
            game.Errors);
        // None of the refused saves may leave a folder behind, and the serializing flag must be
        // down again even after those that threw.
        Assert.False(Directory.Exists(Dir));
        Assert.False(Model.Registry.IsSerializing);
    }

    [Fact]
    public void A_folder_is_replaced_only_once_the_new_set_is_written()
    {
        var level = Level(out _, out var knight);
        Model.Save(Dir, level);
        // A file that no save wrote. It must survive the failed save and go with the successful
        // one.
        File.WriteAllText(Path.Combine(Dir, "notes.txt"), "");
        var earlier = Directory.GetFiles(Dir).Order().ToList();

        // Ids become file names, so one that leads out of the folder is refused, and the earlier
        // set must still be complete.
        knight.Id = "../knight";
        Assert.Throws<ArgumentException>(() => Model.Save(Dir, level));
        Assert.Equal(earlier, Directory.GetFiles(Dir).Order());

        knight.Id = "knight";
        Model.Save(Dir, level);
        // The manifest and one file for each of the four models. The knight's file under its
        // former id is gone as well.
        string[] written =
            ["knight.xml", "manifest.xml", $"{level.LevelCards[0].Id}.xml", $"{level.PlayerTower.Model!.Id}.xml", $"{level.Id}.xml"];
        Assert.Equal(written.Order(), Directory.GetFiles(Dir).Select(Path.GetFileName).Order());

        Model.DeleteAll();
        Assert.Equal("knight", Load<LevelModel>(Dir)!.Cards[0].Id);
    }

    [Fact]
    public void A_manifest_cannot_lead_the_load_out_of_its_folder()
    {
        var card = new CardModel { Level = 9 };
        // The card is really saved one folder up, so following "../" would find a readable file
        // and the load would succeed.
        Model.Save(folder.FullName, card);
        Directory.CreateDirectory(Dir);
        File.WriteAllText(Path.Combine(Dir, "manifest.xml"), Manifest(($"../{card.Id}", "CardModel")));

        Model.DeleteAll();
        Assert.Equal($"Failed to deserialize type 'CardModel' with id '../{card.Id}'", LoadFailure(Dir));
        Assert.Empty(Model.GetAll<CardModel>());
    }

    [Fact]
    public void A_document_type_is_refused_and_nothing_it_names_is_read()
    {
        var secret = Path.Combine(folder.FullName, "secret.txt");
        // The content is a valid level, so a reader that resolved the entity would return a card
        // and not null.
        File.WriteAllText(secret, "7");
        var card = $"""<!DOCTYPE CardModel [<!ENTITY level SYSTEM "{new Uri(secret)}">]><CardModel><Level>&level;</Level></CardModel>""";

        Assert.Null(SerializeHelper.XmlDeserializeFromString<CardModel>(card));
        Assert.Equal(
            "Failed to deserialize manifest.",
            LoadFailure(new ModelBlobs { { "manifest", "<!DOCTYPE Manifest [<!ENTITY e \"x\">]><Manifest />" } }));
        Assert.Equal(
            "Failed to deserialize type 'CardModel' with id 'c'",
            LoadFailure(new ModelBlobs { { "manifest", Manifest(("c", "CardModel")) }, { "c", card } }));
    }

    /// <summary>
    /// The first two types are not known models, so the load stops at "a". With PlayerModel, "a"
    /// can be read and "b" fails, as "x" is no number.
    /// </summary>
    [Theory]
    [InlineData("Stranger", "Failed to deserialize type 'Stranger' with id 'a'")]
    [InlineData("System.IO.FileInfo", "Failed to deserialize type 'System.IO.FileInfo' with id 'a'")]
    [InlineData("PlayerModel", "Failed to deserialize type 'PlayerModel' with id 'b'")]
    public void A_load_stops_at_the_first_model_that_cannot_be_made(string type, string error)
    {
        var blobs = new ModelBlobs
        {
            { "manifest", Manifest(("a", type), ("b", "PlayerModel")) },
            { "a", "<PlayerModel><Id>a</Id></PlayerModel>" },
            { "b", "<PlayerModel><Id>b</Id><Level>x</Level></PlayerModel>" },
        };

        Assert.Equal(error, LoadFailure(blobs));
        // A model made before the failure stays in the registry. The length filter leaves out
        // players with longer ids.
        Assert.Equal(type == "PlayerModel" ? ["a"] : [], Model.GetAll<PlayerModel>().Select(player => player.Id).Where(id => id.Length == 1));
    }

    [Fact]
    public void Loading_refuses_what_is_absent()
    {
        Assert.Equal("Failed to load modelBlobs because it is null.", LoadFailure((ModelBlobs?)null));
        Assert.Equal("Failed to load modelBlobs as it does not contain a manifest.", LoadFailure(new ModelBlobs { { "a", "" } }));
        Assert.Equal("Failed to deserialize manifest.", LoadFailure(new ModelBlobs { { "manifest", "<Manifest>" } }));
        Assert.Equal("Failed to load models because the given directory is null or empty.", LoadFailure(""));
        // Nothing has made the folder yet. Once it exists but is empty, the error is about the
        // manifest.
        Assert.Equal("Failed to load models because the given directory does not exist.", LoadFailure(Dir));
        Directory.CreateDirectory(Dir);
        Assert.Equal("Failed to deserialize manifest.", LoadFailure(Dir));
    }

    [Fact]
    public void A_load_leaves_the_references_of_models_that_it_did_not_make()
    {
        // This level is neither saved nor loaded, so the load must leave its card as it is.
        var hand = new LevelModel();
        hand.Cards.Add(new CardModel { Level = 4 });
        var blobs = Model.Save(new CardModel())!;

        Load<Model>(blobs);

        Assert.Equal(4, hand.Cards.Single().Level);
    }

    [Fact]
    public void The_load_makes_one_model_a_frame_once_it_has_outlasted_one()
    {
        // Makes the type known by name, as a load refuses a manifest entry whose type it cannot
        // find.
        TypeHelper.Register<SlowModel>();
        var blobs = Model.Save([.. Enumerable.Range(0, 5).Select(_ => new SlowModel { Weight = 1 })], saveReferenced: false)!;
        var (progress, done) = (new List<float>(), 0);
        Model.DeleteAll();
        // Begins a new frame, so that the time spent on building the models does not count towards
        // the load.
        game.Step();

        Model.Load(blobs, null, progress.Add, () => done++, null);
        // The first part of the load runs within the call. Two models take 2 × 0.6 = 1.2 frames,
        // so it pauses after 2 of 5, at 0.4.
        Assert.Equal([0.4f], progress);
        Assert.Equal(0, done);
        game.Step();
        Assert.Equal([0.4f, 0.6f], progress);
        // More frames than the three models still to come can need, so a second call of done would
        // show.
        game.Step(5);

        Assert.Equal([0.4f, 0.6f, 0.8f, 1f], progress);
        Assert.Equal(1, done);
        Assert.Equal(5, Model.GetAll<SlowModel>().Count);
        Assert.NotNull(Scene.Find("Coroutiner"));
    }

    static LevelModel Level(out TowerModel tower, out CardModel knight)
    {
        knight = new CardModel { CardName = CardName.knight, Level = 7, HitSpeed = 2.5f };
        tower = new TowerModel { Hitpoint = 1500, Position = new(1, 2, 3), TowerGameObject = new("Tower") };
        var level = new LevelModel { PlayerTower = new(tower) };
        level.Cards.Add(knight);
        // Refers to the same knight that Cards holds, which is what the shared-reference check
        // relies on.
        level.LevelCards.Add(new LevelCardModel { CardNumber = 1, Card = new(knight) });
        return level;
    }

    /// <summary>
    /// Puts ids and types in unescaped and unchecked, so tests can write entries that a save would
    /// refuse.
    /// </summary>
    static string Manifest(params (string Id, string Type)[] entries) =>
        $"<Manifest><Entries>{string.Concat(entries.Select(e => $"<ModelEntry><Id>{e.Id}</Id><Type>{e.Type}</Type></ModelEntry>"))}</Entries></Manifest>";

    /// <summary>
    /// The JSON of a model, without the ids that its nested records drew, and without the level before the last
    /// change, which depends on how often the level was set.
    /// </summary>
    static string Json(Model model) => Regex.Replace(
        JsonConvert.SerializeObject(model), "\"Id\":\"[0-9a-f-]{36}\"|\"OldLevel\":\\d+", "");

    /// <summary>
    /// Loads and steps the game until the done callback has run, and returns the model it was
    /// given. An error fails the test at once.
    /// </summary>
    T? Load<T>(ModelBlobs? blobs) where T : Model
    {
        T? root = null;
        var done = 0;
        Model.Load<T>(blobs, null, null, loaded => (root, done) = (loaded, done + 1), error => Assert.Fail(error));
        game.Until(() => done == 1);
        return root;
    }

    T? Load<T>(string dir) where T : Model
    {
        T? root = null;
        var done = 0;
        Model.Load<T>(dir, null, null, loaded => (root, done) = (loaded, done + 1), error => Assert.Fail(error));
        game.Until(() => done == 1);
        return root;
    }

    string? LoadFailure(ModelBlobs? blobs) => Failure((start, done, error) => Model.Load(blobs, start, null, done, error));

    string? LoadFailure(string dir) => Failure((start, done, error) => Model.Load(dir, start, null, done, error));

    /// <summary>
    /// Expects a load to report its start, then exactly one error and no end. The three steps leave
    /// time for a late callback to show up.
    /// </summary>
    string? Failure(Action<Action, Action, Action<string>> load)
    {
        var (started, done, errors) = (0, 0, new List<string>());
        load(() => started++, () => done++, errors.Add);
        game.Step(3);
        Assert.Equal((1, 0), (started, done));
        return Assert.Single(errors);
    }

    /// <summary>A model that takes more than half a frame to read.</summary>
    public sealed class SlowModel : Model
    {
        /// <summary>
        /// The getter is constant, since just the time matters. Reading the XML calls the setter,
        /// which moves the virtual clock on by 0.6 of a frame, so the load's pauses do not depend
        /// on the speed of the machine. The setter also runs when the test builds the models.
        /// </summary>
        public int Weight
        {
            get => 1;
            set => ((VirtualClock)Run.Current.Options.TimeProvider).Advance(TimeSpan.FromSeconds(Time.FixedStep * 0.6));
        }
    }
}
