namespace Piltor.Game.Tests.Core.Sounds;

public sealed class SoundSettingTests : IDisposable
{
    readonly OfflineGame game = new();
    readonly AudioClip clip = AudioClip.Read(Path.Combine(AppContext.BaseDirectory, "Clips/long.ogg"));

    static SettingModel Setting => ValueUtility.Player.Setting;

    static (int, int, int) Playing => (Sound.Music.Count, Sound.Effects.Count, Sound.InterfaceSounds.Count);

    public void Dispose() => game.Dispose();

    void PlayOneOfEach()
    {
        game.Perform(new PlayMusic { clip = clip });
        game.Perform(new PlaySFX { clip = clip });
        game.Perform(new PlaySFXinUI { clip = clip });
        GameSound.Speak(clip);
        GameSound.Interface(clip);
    }

    [Theory]
    [InlineData("scn_main", true, false, 1, 0, 0)]
    [InlineData("scn_main", false, true, 0, 2, 2)]
    [InlineData("scn_intro", false, false, 0, 0, 1)]
    public void EachSettingSilencesItsOwnKind(string scene, bool music, bool sfx, int songs, int effects, int taps)
    {
        game.Open(scene);
        (Setting.Music, Setting.SFX) = (music, sfx);

        PlayOneOfEach();

        Assert.Equal((songs, effects, taps), Playing);
    }

    [Fact]
    public void EverythingPlaysBeforeTheFirstPlayerButASilencedGameStaysSilentWhileItReloads()
    {
        PlayOneOfEach();
        Assert.Equal((1, 2, 2), Playing);

        (Setting.Music, Setting.SFX) = (true, false);
        game.Add(new InitMarketBehavior());
        ValueUtility.Instance.StartValueUtility();
        Assert.Equal((true, false), (GameSound.MusicIsOn, GameSound.EffectsAreOn));
    }

    [Fact]
    public void AStopActionStopsOnlyItsOwnKindAndId()
    {
        Variable<int> id = 0;
        game.Perform(new PlaySFX { clip = clip });
        game.Perform(new PlayMusic { clip = clip, clipID = id });

        game.Perform(new StopMusic());
        game.Perform(new StopSFX { clipID = id });
        Assert.Equal((1, 1, 0), Playing);

        game.Perform(new StopMusic { clipID = id });
        Assert.Equal((0, 1, 0), Playing);
    }

    [Fact]
    public void BackgroundMusicStaysPausedOnceSwitchedOffAndStartsAgainAfterOtherMusic()
    {
        var music = game.Add(new BackgroundMusic { Music = clip });
        music.StartPlay();
        music.PausePlay();
        Setting.Music = false;
        music.ResumePlay();
        Assert.True(Assert.Single(Sound.Music).IsPaused);

        Setting.Music = true;
        GameSound.Music(clip);
        music.StartPlay();
        Assert.Equal(music.MusicID, Assert.Single(Sound.Music).Id);
    }
}
