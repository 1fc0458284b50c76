namespace Quilbrook.Heroes;

/// <summary>
/// The player of a showcase's film. No film is decoded here: a showcase is staged instead, as the hero on a stage with
/// a camera that moves along its own timeline, and music as the film's first audio track.
/// </summary>
public partial class NVideoPlayer : Component
{
    /// <summary>The hero that the showcase presents.</summary>
    public int m_CardIndex;
    public required Timeline m_Clip;

    /// <summary>Where the camera that the film is drawn for is held while it plays.</summary>
    public required Node m_CameraMount;
    public SoundSource?[] m_AudioTracks = [];

    public Camera? TargetCamera { get; set; }

    public bool IsPlaying => m_Clip.IsPlaying;

    public void Stop()
    {
        m_Clip.Stop();
        foreach (var track in m_AudioTracks)
            track?.Stop();
    }

    public void SetDirectAudioMute(int track, bool mute) => m_AudioTracks.ElementAtOrDefault(track)?.Mute = mute;
}
