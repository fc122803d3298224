using Newtonsoft.Json.Linq;
using Piltor.Server.Data;

namespace Piltor.Playthroughs;

public sealed class AssetTests : IDisposable
{
    static readonly GameData Data = GameData.Load(Path.Combine(AppContext.BaseDirectory, "data"));

    readonly Driver game = new();
    readonly JObject names = JObject.Parse(Resource.Load<TextAsset>("persianNames")!.Text);
    readonly List<string> missing = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void EverythingThatTheCodeAsksForIsThere()
    {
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
        var blank = Offscreen.Paint(48, 48, _ => { });

        Assert.All(Directory.EnumerateFiles(sprites, "*.svg", SearchOption.AllDirectories), file =>
            Assert.NotEqual(blank,
                Offscreen.Paint(48, 48, painter => painter.Draw(Sprite.Read(file), new(0, 0, 48, 48), Tint.None))));
    }

    void CheckCard(Server.Data.CardModel card)
    {
        var name = card.CardName;
        Pictures($"{StaticValue.SprAddressCardImage}{name}", $"{StaticValue.CardUpgradeImageAddress}{name}",
            $"{StaticValue.SprAddressDisableCardImage}{name}_gray", $"Sprites/Numbers/ElixirCount{card.ElixirCost}");
        Sounds($"SFX/Ravi/sfx_desc_{name}", $"SFX/Troops/{name}/Spawn", $"SFX/Troops/{name}/Attack", $"SFX/Troops/{name}/Die");
        Names($"{name}", $"{name}_Des", $"{card.Rarity}", $"{card.Type}", $"{card.Target}");
        if (card.IsLock)
            Names($"{name}_Buy", $"{name}_Buy_Vas");
        if (card.SpecialPowerType != SpecialPowerType.Undefined)
            Names($"{name}_{card.SpecialPowerType}");
        if (card.AttackType == AttackType.Ranged)
            Pictures($"Sprites/Bullets/{card.BulletName}");

        // A blow marked "Hit" never kills the one who deals it.
        var blow = card.DeathByAttack ? "@StartAttack@EndAttack" : "@Hit@EndAttack";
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
        Pictures("Sprites/Bullets/Flowerpot", "Sprites/Bullets/Pebble", "Sprites/Hand");
        Sounds("SFX/Tower/Attack", "SFX/Tower/PunchCooler", "SFX/Tower/Throw", "SFX/Tower/Shout", "SFX/Tower/Die");

        string[] prompts = ["SpecialPower", "FinishTraing", "HelloWelcome", "IntroduceEnemy", "IntroduceFather",
            "Omg1", "Omg2", "PlaceCard1", "PlaceCard2", "PlaceCard3", "PlaceCard4", "TakeCare"];
        var clips = Resource.LoadAll<AudioClip>(StaticValue.SprAddressAudioClips);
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
            var path = StaticValue.SprAddressChestImagePiltor + (chest == ChestType.Gold ? "golden" : chest);
            Pictures($"{path}_close", $"{path}_open");
            Names($"{chest}_ch");
        }

        foreach (var arena in Data.Config.ArenaConfig)
            Pictures($"{StaticValue.SprAddressArenaImage}/spr_arena{arena.Level}_preview");
        foreach (var order in Data.Config.PistachioPlackages.Select(package => package.PistachioOrder).Distinct())
            Pictures($"Sprites/Shop/spr_piltor_pack{order + 1}");
        Pictures($"{StaticValue.SprAddressCoinImage}/spr_gem_pack1", "Sprites/Menu/backdrop", "Sprites/Logo");
        Rig("Father", [], "MenuStand", "Spin");
        Sounds("Musics/music_Menu");
    }

    void Pictures(params string[] paths) =>
        missing.AddRange(
            paths.Where(path => Resource.Load<Sprite>(path) is null).Select(path => $"the picture {path}"));

    void Sounds(params string[] paths) => missing.AddRange(
        paths.Where(path => Resource.Load<AudioClip>($"Audios/{path}") is not { Length: > 0 })
            .Select(path => $"the sound {path}"));

    void Names(params string[] keys) =>
        missing.AddRange(
            keys.Where(key => string.IsNullOrWhiteSpace((string?)names[key])).Select(key => $"the name {key}"));

    /// <param name="animations">Each a name, followed by its events: "Die@Die".</param>
    void Rig(string name, string[] markers, params string[] animations)
    {
        var rig = Resource.Load<RigData>($"Rigs/{name}");
        Expect(rig is not null, $"the rig {name}");
        foreach (var marker in rig is null ? [] : markers)
            Expect(rig!.Marker(marker) is not null, $"the marker {marker} of {name}");
        foreach (var wanted in rig is null ? [] : animations)
        {
            var parts = wanted.Split('@');
            var events = rig!.Animation(parts[0])?.Events.Select(cue => cue.Name);
            Expect(events is not null && !parts.Skip(1).Except(events).Any(), $"the animation {wanted} of {name}");
        }
    }

    void Expect(bool present, string what)
    {
        if (!present)
            missing.Add(what);
    }
}
