/*
 * Checks that the pictures, sounds, rigs and Persian names the game looks up by a built path
 * exist, and that the asset files themselves are sound. CheckCard, CheckBattle and CheckMenus form
 * the paths from the enums and the server's data, so a new card or arena is covered once it is
 * listed there. They pass them to Pictures, Sounds, Names and Rig, which add what they cannot find
 * to the shared list missing. The other tests read the files straight from the assets directory.
 */
using Newtonsoft.Json.Linq;
using Piltor.Server.Data;

namespace Piltor.Playthroughs;

public sealed class AssetTests : IDisposable
{
    static readonly GameData Data = GameData.Load(Path.Combine(AppContext.BaseDirectory, "data"));

    readonly Driver game = new();
    readonly JObject names = JObject.Parse(Resource.Load<TextAsset>("persianNames")!.Text);
    /// <summary>
    /// Filled instead of failing at the first gap, so that one run names everything that is absent.
    /// </summary>
    readonly List<string> missing = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void EverythingThatTheCodeAsksForIsThere()
    {
        // The record of level 1 serves for each card, as the paths depend on its name and traits
        // and not on the level being checked.
        foreach (var card in Enum.GetValues<CardName>())
            CheckCard(Data.Card(card, 1)!);
        CheckBattle();
        CheckMenus();

        Assert.True(missing.Count == 0, "Missing:\n" + string.Join('\n', missing));
    }

    [Fact]
    public void EveryPictureDrawsSomething()
    {
        var sprites = Path.Combine(game.Run.Options.AssetsDirectory, "Sprites");
        // A canvas of the same size with nothing on it. A picture that paints the same pixels is
        // empty, or draws outside its own bounds.
        var blank = Offscreen.Paint(48, 48, _ => { });

        Assert.All(Directory.EnumerateFiles(sprites, "*.svg", SearchOption.AllDirectories), file =>
            Assert.NotEqual(blank,
                Offscreen.Paint(48, 48, painter => painter.Draw(Sprite.Read(file), new(0, 0, 48, 48), Tint.None))));
    }

    [Fact]
    public void TheAssetsStayUnderThirtyMegabytes()
    {
        var files = new DirectoryInfo(game.Run.Options.AssetsDirectory).EnumerateFiles("*", SearchOption.AllDirectories);
        // The lower bound of one byte makes the test fail when the directory holds no files,
        // instead of passing on a sum of zero.
        Assert.InRange(files.Sum(file => file.Length), 1, 30_000_000);
    }

    [Fact]
    public void NoSoundClipsAndEveryMusicLoopMeetsItsStart()
    {
        var audios = Path.Combine(game.Run.Options.AssetsDirectory, "Audios");
        Assert.All(Directory.EnumerateFiles(audios, "*.ogg", SearchOption.AllDirectories), path =>
        {
            var file = Path.GetRelativePath(audios, path);
            using var reader = new NVorbis.VorbisReader(path);
            // TotalSamples counts one channel, and the channels lie interleaved in the buffer,
            // hence the product. The read below must fill it in one go.
            var samples = new float[reader.TotalSamples * reader.Channels];
            Assert.Equal(samples.Length, reader.ReadSamples(samples));
            var peak = 0f;
            foreach (var sample in samples)
                peak = Math.Max(peak, Math.Abs(sample));
            // Full scale is 1, so the limit keeps a small margin below it.
            Assert.True(peak < 0.98f, $"{file} clips at {peak}.");
            if (!file.StartsWith("Musics", StringComparison.Ordinal))
                return;

            // Round the loop, the last frame goes on to the first as smoothly as one frame goes on to the next.
            var step = reader.Channels;
            // Steps by a whole frame, so that left is compared with left and right with right.
            // Eight stereo samples, for example, give six jumps.
            var jumps = new float[samples.Length - step];
            for (var i = 0; i < jumps.Length; i++)
                jumps[i] = Math.Abs(samples[i + step] - samples[i]);
            Array.Sort(jumps);
            // Compares each channel's first sample with its last. In stereo, side 0 reads the
            // second sample from the end and side 1 the very last.
            var seam = Enumerable.Range(0, step).Max(side => Math.Abs(samples[side] - samples[^(step - side)]));
            // The limit comes from the music itself: of a million jumps, sorted, it is the one at
            // index 999,000. A loud piece may thus have a larger seam than a quiet one.
            Assert.True(seam <= jumps[(int)(jumps.Length * 0.999)], $"{file} has a seam of {seam}.");
        });
    }

    /// <summary>
    /// Asks for what each card needs, then for what its traits add: texts for buying if it is
    /// locked, a bullet picture if it is ranged, a text for its special power.
    /// </summary>
    void CheckCard(Server.Data.CardModel card)
    {
        var name = card.CardName;
        Pictures($"{StaticValue.SprAddressCardImage}{name}", $"{StaticValue.CardUpgradeImageAddress}{name}",
            $"{StaticValue.SprAddressDisableCardImage}{name}_gray", $"Sprites/Numbers/ElixirCount{card.ElixirCost}",
            $"Sprites/Cards/Frames/spr_{card.Rarity}");
        Sounds($"SFX/Ravi/sfx_desc_{name}", $"SFX/Troops/{name}/Spawn", $"SFX/Troops/{name}/Attack", $"SFX/Troops/{name}/Die");
        Names($"{name}", $"{name}_Des", $"{card.Rarity}", $"{card.Type}", $"{card.Target}");
        if (card.IsLock)
            Names($"{name}_Buy", $"{name}_Buy_Vas");
        if (card.SpecialPowerType != SpecialPowerType.Undefined)
            Names($"{name}_{card.SpecialPowerType}");
        if (card.AttackType == AttackType.Ranged)
            Pictures($"Sprites/Bullets/{card.BulletName}");
        if (name == CardName.Janitor)
            Sounds("SFX/Battle/stun");
        if (name is CardName.Goat or CardName.GoatFlock)
            Sounds("SFX/Battle/puff");

        // A blow marked "Hit" never kills the one who deals it.
        var blow = card.DeathByAttack ? "@StartAttack@EndAttack" : "@Hit@EndAttack";
        // Each entry is an animation and the events it must carry, so Attack with the usual blow
        // becomes Attack@Hit@EndAttack. The healer has events for healing instead, and two of the
        // cards also need a looping attack.
        string[] attacks = name switch
        {
            CardName.Healer => ["Attack@Heal", "AttackLoop@HealLoop"],
            CardName.Guitarist => ["Attack" + blow, "AttackLoop" + blow],
            _ => ["Attack" + blow],
        };
        string[] special = card.HasSpecialAttackAnimation ? ["SpecialPower@Special@EndSpecial"] : [];
        Rig($"{name}", ["AttackPos", "HeadEdge"], ["Idle", "Walk", "Stand", "Die@Die", .. attacks, .. special]);
    }

    void CheckBattle()
    {
        // The arena's enum name is part of each path and is also the key of its Persian name, so
        // renaming a member means renaming its assets too.
        foreach (var arena in Enum.GetNames<ArenaName>())
        {
            Pictures($"Sprites/ArenaBack/spr_{arena}", $"Sprites/Arena/Circle/spr_{arena}");
            Rig($"Arenas/{arena}", [], "Idle");
            Sounds($"Musics/music_{arena}");
            Names(arena);
        }

        foreach (var side in Enum.GetNames<CharacterType>())
        {
            Rig($"Towers/{side}", ["AttackPos", "ThrowPos", "CoolerWindow"],
                "IdleStand", "Attack@Attack", "PunchCooler@Cooler", "Throw@Throw", "Shout@Shout", "Die");
        }

        foreach (var power in Enum.GetNames<EffectType>())
        {
            Pictures($"Sprites/Powers/{power}");
            Names(power);
        }

        for (var level = 1; level <= Data.HighestCardLevel; level++)
            Pictures($"Sprites/CardLevels/spr_blue_level{level}", $"Sprites/CardLevels/spr_red_level{level}");
        foreach (var effect in (string[])["Gale", "Stun", "Hit", "PotHit", "Deploy", "GoatPuff"])
            Rig($"Effects/{effect}", [], "Play");
        foreach (var emoji in (string[])["Happy", "Sad", "Angry", "Surprised", "Like"])
            Rig($"Emoji/{emoji}", [], "Idle");
        Pictures("Sprites/Bullets/Flowerpot", "Sprites/Bullets/Pebble", "Sprites/Hand", "Sprites/TroopBar/Friend",
            "Sprites/TroopBar/Enemy", "Sprites/TroopBar/frame");
        Sounds("SFX/Tower/Attack", "SFX/Tower/PunchCooler", "SFX/Tower/Throw", "SFX/Tower/Shout", "SFX/Tower/Die",
            "SFX/Battle/gale", "SFX/Battle/hit", "SFX/Battle/pot_hit");
        string[] moods = ["Talk", "Cheer", "Sulk"];
        Rig("Father", [], ["MenuStand", "Spin", .. moods]);
        Rig("Rival", [], ["MenuStand", .. moods]);

        string[] prompts = ["SpecialPower", "FinishTraing", "HelloWelcome", "IntroduceEnemy", "IntroduceFather",
            "Omg1", "Omg2", "PlaceCard1", "PlaceCard2", "PlaceCard3", "PlaceCard4", "TakeCare"];
        var clips = Resource.LoadAll<AudioClip>(StaticValue.SprAddressAudioClips);
        // The place of a prompt in the array must equal the place of its clip among the loaded
        // ones. Only the end of the clip's name is compared, which leaves room for a prefix, and
        // the same word is part of the Tutorial_ key. A list that is too short counts as a missing
        // clip and does not throw.
        foreach (var (place, prompt) in prompts.Index())
        {
            Expect(clips.ElementAtOrDefault(place)?.Name.EndsWith(prompt) == true,
                $"the prompt {prompt} in place {place}");
            Names($"Tutorial_{prompt}");
        }
    }

    void CheckMenus()
    {
        foreach (var chest in Enum.GetValues<ChestType>())
        {
            // The pictures of the gold chest are named golden, while its text below keeps the
            // enum's name, Gold_ch.
            var path = StaticValue.SprAddressChestImagePiltor + (chest == ChestType.Gold ? "golden" : chest);
            Pictures($"{path}_close", $"{path}_open");
            Names($"{chest}_ch");
        }

        foreach (var arena in Data.Config.ArenaConfig)
            Pictures($"{StaticValue.SprAddressArenaImage}/spr_arena{arena.Level}_preview");
        // Orders count from 0 and pictures from 1, so order 0 needs spr_piltor_pack1. Packages
        // that share an order share a picture and are checked once.
        foreach (var order in Data.Config.PistachioPlackages.Select(package => package.PistachioOrder).Distinct())
            Pictures($"Sprites/Shop/spr_piltor_pack{order + 1}");
        Pictures($"{StaticValue.SprAddressCoinImage}/spr_gem_pack1", "Sprites/Menu/backdrop", "Sprites/Logo",
            "Sprites/Icon");
        Sounds("Musics/music_Menu");
    }

    void Pictures(params string[] paths) =>
        missing.AddRange(
            paths.Where(path => Resource.Load<Sprite>(path) is null).Select(path => $"the picture {path}"));

    /// <summary>
    /// The pattern turns down a clip that is absent as well as one that loads with no length.
    /// </summary>
    void Sounds(params string[] paths) => missing.AddRange(
        paths.Where(path => Resource.Load<AudioClip>($"Audios/{path}") is not { Length: > 0 })
            .Select(path => $"the sound {path}"));

    /// <summary>
    /// A key that is absent reads as null and so counts as missing, just like a blank text.
    /// </summary>
    void Names(params string[] keys) =>
        missing.AddRange(
            keys.Where(key => string.IsNullOrWhiteSpace((string?)names[key])).Select(key => $"the name {key}"));

    /// <param name="animations">Each a name, followed by its events: "Die@Die".</param>
    void Rig(string name, string[] markers, params string[] animations)
    {
        // If the rig itself is absent, only that is reported, and its markers and animations are
        // skipped.
        var rig = Resource.Load<RigData>($"Rigs/{name}");
        Expect(rig is not null, $"the rig {name}");
        foreach (var marker in rig is null ? [] : markers)
            Expect(rig!.Marker(marker) is not null, $"the marker {marker} of {name}");
        foreach (var wanted in rig is null ? [] : animations)
        {
            var parts = wanted.Split('@');
            var events = rig!.Animation(parts[0])?.Events.Select(cue => cue.Name);
            // The events listed must all be there, but extra ones and their order do not matter. A
            // name without events, such as Idle, only needs the animation to exist.
            Expect(events is not null && !parts.Skip(1).Except(events).Any(), $"the animation {wanted} of {name}");
        }
    }

    void Expect(bool present, string what)
    {
        if (!present)
            missing.Add(what);
    }
}
