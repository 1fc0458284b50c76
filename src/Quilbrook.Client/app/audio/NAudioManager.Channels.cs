/*
 * Plays looping sounds, one source to a channel, with mAudioSources holding the source of each
 * channel. PlayMusic and PlayAmb both end in Loop, which reuses the channel's live source or makes
 * one, and differ only in whether a new source outlasts the scene. Both use the music channel
 * unless told otherwise, so ambience started without a channel takes the place of the music.
 */
using Quilbrook.Data;

namespace Quilbrook.App;

public partial class NAudioManager
{
    public const int MusicChannel = 0;
    public const int AmbientChannel = 1;

    private readonly Dictionary<int, SoundSource> mAudioSources = [];

    /// <summary>Loops a clip on a channel at the music volume of the options. Null when that clip is on it already, even stopped.</summary>
    public SoundSource? PlayMusic(SoundClip? clip, int channel = MusicChannel, float volume = 1, float pitch = 1) =>
        Loop(clip, channel, pitch, outlastsScene: true);

    public SoundSource? PlayMusic(string path, int channel = MusicChannel, float volume = 1, float pitch = 1) =>
        PlayMusic(IAssetSource.Current.LoadAsset<SoundClip>(path), channel, volume, pitch);

    /// <summary>Like music, but it ends with the scene.</summary>
    public SoundSource? PlayAmb(SoundClip? clip, int channel = MusicChannel, float volume = 1, float pitch = 1) =>
        Loop(clip, channel, pitch, outlastsScene: false);

    public SoundSource? PlayAmb(string path, int channel = MusicChannel, float volume = 1, float pitch = 1) =>
        PlayAmb(IAssetSource.Current.LoadAsset<SoundClip>(path), channel, volume, pitch);

    public void ReplayMusic(int channel = MusicChannel) => SourceOf(channel)?.Play();

    /// <summary>
    /// Without destroy the stopped source keeps its clip, so ReplayMusic can start it again,
    /// whereas PlayMusic with the same clip does nothing.
    /// </summary>
    public void StopMusic(int channel = MusicChannel, bool destroy = false)
    {
        SourceOf(channel)?.Stop();
        if (destroy && mAudioSources.Remove(channel, out var source))
            source.Node.Destroy();
    }

    /// <summary>
    /// An entry can outlast its source, as ambience goes with its scene. Such an entry counts as an
    /// empty channel.
    /// </summary>
    private SoundSource? SourceOf(int channel) => mAudioSources.GetValueOrDefault(channel).Live;

    private SoundSource? Loop(SoundClip? clip, int channel, float pitch, bool outlastsScene)
    {
        if (clip is null)
            return null;
        // The lifetime is settled when the channel is made. A source that is reused keeps the one
        // it has.
        var source = mAudioSources[channel] = SourceOf(channel) ?? NewChannel(outlastsScene);
        // Clips are compared by name, and before anything is set, so asking for the same clip
        // again leaves its volume and pitch alone and does not restart it.
        if (source.Clip?.Name == clip.Name)
            return null;
        (source.Clip, source.Volume, source.Pitch) = (clip, GetVolume(AudioKind.loop), pitch);
        source.Play();
        return source;
    }

    private static SoundSource NewChannel(bool outlastsScene)
    {
        // The tag is how UpdateAudioVolume and StopAudioAll find this source when the loop kind is
        // meant.
        var node = new Node(TagBgm) { Tag = TagBgm };
        if (outlastsScene)
            node.Persist();
        return node.Add<SoundSource>(source => (source.Loop, source.Priority) = (true, NConstants.SOUND_PRIORITY_MUSIC));
    }
}
