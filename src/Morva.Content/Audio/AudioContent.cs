namespace Morva.Content.Audio;

/// <summary>Every track and sound. They are synthesised once, while the splash shows, and then come from the cache.</summary>
internal sealed class AudioContent : IContentArea
{
    /// <summary>Raise it after any change to a score, a recipe or the synthesiser, so that cached recordings are made again.</summary>
    private const string Edition = "1";

    private const float MusicDecibels = -21f;
    private const int Channels = 2;

    public void Register(ContentRegistry content)
    {
        var songs = MenuSongs.All.Concat(CareSongs.All).Concat(RaceSongs.All).Select(song => (Name: song.Key.GetBGName(), Song: song.Value))
            .Append((TutStep.MusicName, MenuSongs.Tutorial));
        foreach (var (name, song) in songs)
        {
            var (clip, cached) = Recording(name, song.Seconds, () => new Performance(song).Record().Master(MusicDecibels));
            content.Music(clip, cached);
        }

        foreach (var effect in Cues.All.Concat(HorseSounds.All).Concat(CrowdSounds.All))
        {
            var (clip, cached) = Recording(effect.Name, effect.Seconds, effect.Record);
            content.Sound(clip, cached);
        }
    }

    private static (AudioClip, CachedContent) Recording(string name, float seconds, Func<byte[]> record)
    {
        var cached = new CachedContent($"audio-{name}", Edition, Wave.Frames(seconds) * Channels * sizeof(short), record);
        return (new AudioClip(name, seconds, Channels, cached.Read<short>), cached);
    }
}
