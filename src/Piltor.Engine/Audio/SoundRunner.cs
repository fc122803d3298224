namespace Piltor.Engine.Audio;

/// <summary>A run's sounds, and the rules by which they share the mixer.</summary>
sealed class SoundRunner
{
    const float DuckedMusic = 0.3f;

    readonly List<Playback>[] playbacks = [[], [], []];
    readonly float[] volumes = [1, 1, 1];
    int lastId = -1;
    bool isDucking;

    public event Action<Playback>? Started;

    public Mixer Mixer { get; } = new();

    public int NextId() => ++lastId;

    public List<Playback> Of(SoundKind kind) => playbacks[(int)kind];

    public Playback? Find(int id) => playbacks.SelectMany(list => list).FirstOrDefault(sound => sound.Id == id);

    public float VolumeOf(SoundKind kind) => volumes[(int)kind];

    public void SetVolume(SoundKind kind, float volume) => volumes[(int)kind] = Math.Clamp(volume, 0, 1);

    // Ducking is a cap, so music that has been turned down already is not lowered twice.
    public float GainOf(SoundKind kind) =>
        Math.Min(VolumeOf(kind), kind == SoundKind.Music && isDucking ? DuckedMusic : 1);

    /// <summary>Makes room for a sound: music replaces music, and in a crowd the oldest plain one-shot goes.</summary>
    public bool Admit(Playback sound)
    {
        var peers = Of(sound.Kind);
        if (sound.Kind == SoundKind.Music)
            StopAll(SoundKind.Music);
        else if (peers.Count >= Sound.MostVoices)
            peers.Find(peer => !peer.Loop && !peer.DucksMusic)?.Stop();

        if (peers.Count >= Sound.MostVoices)
            return false;

        peers.Add(sound);
        return true;
    }

    public void Announce(Playback sound) => Started?.Invoke(sound);

    public void StopAll(SoundKind kind)
    {
        while (Of(kind) is [.., var last])
            last.Stop();
    }

    public void Step(float seconds)
    {
        isDucking = Array.Exists(playbacks, list => list.Exists(sound => sound.DucksMusic && sound.IsPlaying));
        foreach (var list in playbacks)
        {
            for (var i = list.Count - 1; i >= 0; i--)
                list[i].Step(seconds);
        }

        if (Mixer.TakeFailure() is { } failed)
            Log.Warning($"Could not play the sound at '{failed.Clip.File}': {failed.Error.Message}");
    }
}
