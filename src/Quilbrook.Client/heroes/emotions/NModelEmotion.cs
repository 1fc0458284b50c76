using Quilbrook.App;

namespace Quilbrook.Heroes;

/// <summary>Names the voice clip that a hero's model speaks for each emotion.</summary>
public sealed class NModelEmotion : Component
{
    public string m_RootFormat = "bundle/sound/voice_hero_";

    /// <summary>What stands between the language's folder and the file name, with its own separator.</summary>
    public string m_Middle = "";
    public string m_path_IdleTalk = "";
    public string m_path_PartnerDie = "";
    public string m_path_PartnerIn = "";
    public string m_path_ClearWave = "";
    public string m_path_Go = "";
    public string m_path_Fear = "";

    public SoundClip? GetEmotionVoiceClip(NEmotion emotion)
    {
        var file = emotion switch
        {
            NEmotion.IdleTalk => m_path_IdleTalk,
            NEmotion.PartnerDie => m_path_PartnerDie,
            NEmotion.PartnerIn => m_path_PartnerIn,
            NEmotion.ClearWave => m_path_ClearWave,
            NEmotion.Go => m_path_Go,
            NEmotion.Fear => m_path_Fear,
            _ => "",
        };
        return file == "" || m_RootFormat == ""
            ? null
            : IAssetSource.Current.LoadAsset<SoundClip>(NUtil.LocalizeSoundFolder(m_RootFormat) + m_Middle + file);
    }
}
