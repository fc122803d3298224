/*
 * Tests sounds without a device, in two ways. Listen pulls samples out of Sound.Mixer as a device
 * would, and Peak gives the loudest of them; both move the sounds on, so each call hears what
 * follows the last. Wait and Step on the Driver let game frames pass instead, which is what ends
 * sounds when nobody listens and what carries out scene changes.
 */
namespace Piltor.Engine.Tests.Audio;

// Both clips are sines of height 0.5. "short": 0.5 s of 200 Hz, mono, sampled at 22050.
// "long", which is streamed: 5 s of 200 Hz on the left and 300 Hz on the right, sampled at 8000.
public sealed class SoundTests : IDisposable
{
    readonly Driver game = new(assets: Path.Combine(AppContext.BaseDirectory, "Audio/Clips"));

    static AudioClip Short => Resource.Load<AudioClip>("short")!;

    static AudioClip Long => Resource.Load<AudioClip>("long")!;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("short", 0.5f, 200)]
    [InlineData("long", 5f, 300)]
    public void A_loop_keeps_its_pitch_and_has_no_seam(string name, float length, int rightHertz)
    {
        var clip = Resource.Load<AudioClip>(name)!;
        Assert.Equal((name, length), (clip.Name, clip.Length));

        // The second time, a short clip comes from memory.
        for (var time = 0; time < 2; time++)
        {
            var id = Sound.PlayEffect(clip, loop: true);
            // Long enough to cross the seam three times: 1.6 s of the short clip, 16 s of the long
            // one.
            var heard = Listen(length * 3.2);
            // Left and right samples alternate, so sample 5 is the right one of frame 2. Both
            // clips hold whole periods, 100 in the short one, so one unbroken sine fits across the
            // seam.
            var errors = heard.Select((sample, i) => Math.Abs(sample - Sine(i % 2 == 0 ? 200 : rightHertz, i / 2)));
            Assert.InRange(errors.Max(), 0, 0.06);
            // Stopped and then drained, so that nothing of this round is heard in the next.
            Sound.Find(id)!.Stop();
            Listen(0.1);
        }
    }

    [Fact]
    public void With_no_device_sounds_end_on_the_real_clock_and_wait_while_paused()
    {
        // Game time stands still, so only the real clock can end these sounds.
        Time.Scale = 0;
        var (plain, paused) = (Sound.PlayEffect(Short), Sound.PlayInterface(Short));
        game.Wait(0.4);
        Sound.Find(paused)!.Pause();
        Assert.True(Sound.Find(plain)!.IsPlaying);

        game.Wait(1);
        Assert.Empty(Sound.Effects);
        // Paused after 0.4 s of its 0.5 s, it has 0.1 s left, so 0.15 s is enough to end it
        // however long the pause was.
        Sound.Find(paused)!.Resume();
        game.Wait(0.15);
        Assert.Null(Sound.Find(paused));
        Assert.Equal(Sound.None, Sound.PlayEffect(null));
        Assert.Equal(["short", "short"], game.Played);
    }

    [Fact]
    public void A_paused_sound_is_silent_and_goes_on_where_it_was_unless_played_again()
    {
        var sound = Sound.Find(Sound.PlayEffect(Short))!;
        Listen(0.3);
        sound.Pause();
        Listen(0.05);
        Assert.Equal(0, Peak(1));
        sound.Resume();
        // With 0.3 s heard before the pause, the other 0.2 s fits in this stretch and the next is
        // silent. Had it begun again, it would still sound there.
        Assert.Equal(0.5, Peak(0.25), 0.05);
        Assert.Equal(0, Peak(0.1));

        // From its start again, the clip still sounds between 0.4 s and 0.5 s.
        sound.Play();
        Listen(0.4);
        Assert.Equal(0.5, Peak(0.1), 0.05);
        Assert.Single(Sound.Effects);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scene_takes_its_sounds_with_it_but_not_those_of_the_next(bool kept)
    {
        // The next scene starts its effect while it is being built, and that effect must outlive
        // the clearing away of the old scene's loop.
        Scene.Define("Next", () =>
        {
            Sound.PlayEffect(Short);
            return [];
        });
        Sound.PlayMusic(Long, keepAcrossScenes: kept);
        Sound.PlayEffect(Long, loop: true);
        Sound.PlayInterface(Short);
        Scene.Load("Next");
        game.Step(2);

        Assert.Equal(kept ? 1 : 0, Sound.Music.Count);
        Assert.Same(Short, Assert.Single(Sound.Effects).Clip);
        Assert.Single(Sound.InterfaceSounds);
    }

    [Fact]
    public void New_music_fades_the_old_out()
    {
        Sound.PlayMusic(Long);
        Listen(1);
        // The new music is silent, so what is heard from here on is the old music fading, although
        // Sound.Music no longer lists it.
        var next = Sound.PlayMusic(Short, volume: 0);
        Assert.Equal(next, Assert.Single(Sound.Music).Id);

        Listen(0.3);
        Assert.InRange(Peak(0.4), 0.1, 0.4);
        Assert.Equal(0, Peak(0.1));
    }

    /// <summary>
    /// Ducking holds the music to a ceiling of about 0.3 and does not multiply it: full volume
    /// gives 0.5 × 0.3 = 0.15, while a volume of 0.1 is below the ceiling already and stays at 0.5
    /// × 0.1 = 0.05.
    /// </summary>
    [Theory]
    [InlineData(1, 0.15)]
    [InlineData(0.1f, 0.05)]
    public void Speech_ducks_the_music_while_it_lasts(float musicVolume, double duckedPeak)
    {
        Sound.MusicVolume = musicVolume;
        Sound.PlayMusic(Long);
        // Silent itself, so that the peak measures the music alone.
        Sound.PlayInterface(Short, volume: 0, ducksMusic: true);
        game.Step();
        Assert.Equal(duckedPeak, Peak(1), 0.02);

        // The music rises again only as game frames pass; none did during the second above, so it
        // stayed low beyond the 0.5 s of speech.
        game.Wait(0.6);
        Assert.Equal(0.5 * musicVolume, Peak(1), 0.03);
    }

    [Fact]
    public void A_crowd_of_effects_is_bounded_spares_speech_and_does_not_clip()
    {
        // Started first, it would be the first to go if age alone decided which sound makes room.
        var speech = Sound.PlayEffect(Short, ducksMusic: true);
        for (var i = 0; i < 50; i++)
            Sound.PlayEffect(Short);

        Assert.Equal(Sound.MostVoices, Sound.Effects.Count);
        Assert.NotNull(Sound.Find(speech));
        var heard = Listen(0.4);
        Assert.InRange(heard.Max(Math.Abs), 0.9, 1);
        // Still a sine, where clipping would have made it nearly square.
        Assert.Equal(0.45, heard.Average(sample => sample * sample), 0.08);
    }

    [Fact]
    public void A_clip_whose_file_was_spoilt_after_loading_is_logged_with_its_path_and_the_others_play_on()
    {
        var folder = Directory.CreateTempSubdirectory();
        var file = Path.Combine(folder.FullName, "spoilt.ogg");
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Audio/Clips/short.ogg"), file);
        // Read while the file is still whole, so the failure comes only when the clip is played.
        var spoilt = AudioClip.Read(file);
        File.WriteAllText(file, "no longer a sound");

        Sound.PlayEffect(spoilt);
        Sound.PlayEffect(Short);
        Assert.Equal(0.5, Peak(0.2), 0.05);
        game.Step();

        var warning = Assert.Single(game.Logged, entry => entry.Type == LogType.Warning);
        Assert.Contains($"'{file}'", warning.Message);
        folder.Delete(recursive: true);
    }

    static double Sine(int hertz, int frame) => 0.5 * Math.Sin(Math.Tau * hertz * frame / Mixer.SampleRate);

    static double Peak(double seconds) => Listen(seconds).Max(Math.Abs);

    static float[] Listen(double seconds)
    {
        // Rounded to whole frames before the channels are counted, so a left sample never lacks
        // its right one.
        var heard = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        for (var at = 0; at < heard.Length; at += 1024)
            Sound.Mixer.Fill(heard.AsSpan(at, Math.Min(1024, heard.Length - at)));
        return heard;
    }
}
