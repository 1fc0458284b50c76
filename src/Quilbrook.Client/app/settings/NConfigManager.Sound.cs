/*
 * Stores volume, mute and voice language settings. The volume and mute setters go through
 * WriteVolume or WriteMute, which save the value and then have NAudioManager refresh that kind of
 * sound. Without an audio manager the value is still saved and the refresh is skipped.
 */
using static Quilbrook.App.NAudioManager;
using static Quilbrook.Data.NConfigVarName;

namespace Quilbrook.App;

// Volumes, from 0 to 1, and the language of the voices. A change is heard at once.
public partial class NConfigManager
{
    public static float VolumeEffect
    {
        // Keep the default a float: a plain 1 would compile but pick the int overload of Read.
        get => Read(var_effect_volume, 0.7f);
        set => WriteVolume(var_effect_volume, value, AudioKind.oneshot);
    }

    public static bool MuteEffect
    {
        get => Read(var_effect_mute, false);
        set => WriteMute(var_effect_mute, value, AudioKind.oneshot);
    }

    public static float VolumeMusic
    {
        get => Read(var_music_volume, 0.55f);
        set => WriteVolume(var_music_volume, value, AudioKind.loop);
    }

    public static bool MuteMusic
    {
        get => Read(var_music_mute, false);
        set => WriteMute(var_music_mute, value, AudioKind.loop);
    }

    public static float VolumeVoice
    {
        get => Read(var_voice_volume, 0.55f);
        set => WriteVolume(var_voice_volume, value, AudioKind.voice);
    }

    public static bool MuteVoice
    {
        get => Read(var_voice_mute, false);
        set => WriteMute(var_voice_mute, value, AudioKind.voice);
    }

    public static string SoundFolderCode
    {
        get => Read(var_SoundFolderCode, "");
        // Lower case matters because LocalizeSoundFolderCode compares with "ko" exactly. The value
        // must not be null.
        set => Write(var_SoundFolderCode, value.ToLowerInvariant());
    }

    public static void UpdateVolumeEffect() => UpdateVolume(AudioKind.oneshot);

    public static void UpdateVolumeMusic() => UpdateVolume(AudioKind.loop);

    public static void UpdateVolumeVoice() => UpdateVolume(AudioKind.voice);

    private static void UpdateVolume(AudioKind kind) => NAudioManager.sm_Instance?.UpdateAudioVolume(kind);

    /// <summary>
    /// Save first: the refresh receives only the kind, not the new volume.
    /// </summary>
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
