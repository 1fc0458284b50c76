using static Quilbrook.App.NAudioManager;

namespace Quilbrook.User;

// Volumes, from 0 to 1, and the language of the voices. A change is heard at once.
public partial class NConfigManager
{
    public static float VolumeEffect
    {
        get => Read("N_EFFECT_VOLUME", 0.7f);
        set => WriteVolume("N_EFFECT_VOLUME", value, AudioKind.oneshot);
    }

    public static bool MuteEffect
    {
        get => Read("N_EFFECT_MUTE", false);
        set => WriteMute("N_EFFECT_MUTE", value, AudioKind.oneshot);
    }

    public static float VolumeMusic
    {
        get => Read("N_MUSIC_VOLUME", 0.55f);
        set => WriteVolume("N_MUSIC_VOLUME", value, AudioKind.loop);
    }

    public static bool MuteMusic
    {
        get => Read("N_MUSIC_MUTE", false);
        set => WriteMute("N_MUSIC_MUTE", value, AudioKind.loop);
    }

    public static float VolumeVoice
    {
        get => Read("N_VOICE_VOLUME", 0.55f);
        set => WriteVolume("N_VOICE_VOLUME", value, AudioKind.voice);
    }

    public static bool MuteVoice
    {
        get => Read("N_VOICE_MUTE", false);
        set => WriteMute("N_VOICE_MUTE", value, AudioKind.voice);
    }

    public static string SoundFolderCode
    {
        get => Read("N_SOUND_FOLDER_CODE", "");
        set => Write("N_SOUND_FOLDER_CODE", value.ToLowerInvariant());
    }

    public static void UpdateVolumeEffect() => UpdateVolume(AudioKind.oneshot);

    public static void UpdateVolumeMusic() => UpdateVolume(AudioKind.loop);

    public static void UpdateVolumeVoice() => UpdateVolume(AudioKind.voice);

    private static void UpdateVolume(AudioKind kind) => NAudioManager.sm_Instance?.UpdateAudioVolume(kind);

    private static void WriteVolume(string key, float volume, AudioKind kind)
    {
        Write(key, volume);
        UpdateVolume(kind);
    }

    private static void WriteMute(string key, bool muted, AudioKind kind)
    {
        Write(key, muted);
        UpdateVolume(kind);
    }
}
