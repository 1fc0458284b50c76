/*
 * Carries the volume and mute choices between the dialog's controls and NConfigManager, which
 * holds the values. InitSound fills the controls from that store, and from then on each handler
 * copies its own control back into it. Text and voice languages are chosen in dialogs of their
 * own, and a change of text language comes back through ChangeLanguage.
 */
using Quilbrook.App;

namespace Quilbrook.User;

// Volumes and languages.
public partial class NGameOptionGui
{
    public required Slider m_MusicSlider;
    public required Toggle m_MusicMuteToggle;
    public required Slider m_EffectSlider;
    public required Toggle m_EffectMuteToggle;
    public required Slider m_VoiceSlider;
    public required Toggle m_VoiceMuteToggle;

    public void OnChange_BGM() => NConfigManager.VolumeMusic = m_MusicSlider.Value;

    public void OnChange_Effect() => NConfigManager.VolumeEffect = m_EffectSlider.Value;

    public void OnChange_Voice() => NConfigManager.VolumeVoice = m_VoiceSlider.Value;

    public void OnClick_BGM() => NConfigManager.MuteMusic = m_MusicMuteToggle.Value;

    public void OnClick_Effect() => NConfigManager.MuteEffect = m_EffectMuteToggle.Value;

    public void OnClick_Voice() => NConfigManager.MuteVoice = m_VoiceMuteToggle.Value;

    /// <summary>
    /// Runs opposite to OnClick_BGM: the stored value goes to the toggle.
    /// </summary>
    public void UpdateMuteBGM() => m_MusicMuteToggle.SetSilently(NConfigManager.MuteMusic);

    public void UpdateMuteEffect() => m_EffectMuteToggle.SetSilently(NConfigManager.MuteEffect);

    public void UpdateMuteVoice() => m_VoiceMuteToggle.SetSilently(NConfigManager.MuteVoice);

    public void OnClick_OpenSelectLanguage() => NPanelLanguageSelectDlg.OpenLanguageSelectDlg();

    public void OnClick_OpenVoice() => Dialogs.OpenOnce<NPanelSelectVoiceGui>("bundle/gui/etc/NGameVoiceDlg");

    /// <summary>Writes the captions that code sets again, in the new language.</summary>
    public void ChangeLanguage() => StartRoutine(UpdateLoginButtonLanguage());

    private IEnumerator UpdateLoginButtonLanguage()
    {
        // By the end of the frame the click that changed the language has finished, so the buttons
        // are updated after the new language is set.
        yield return Wait.EndOfFrame;
        UpdatePlatformLoginButtons();
    }

    private void InitSound()
    {
        m_MusicSlider.SetSilently(NConfigManager.VolumeMusic);
        m_EffectSlider.SetSilently(NConfigManager.VolumeEffect);
        m_VoiceSlider.SetSilently(NConfigManager.VolumeVoice);
        UpdateMuteBGM();
        UpdateMuteEffect();
        UpdateMuteVoice();
    }
}
