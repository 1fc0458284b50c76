/*
 * Pairs toggles with voice folders by position: the current folder code picks the starting toggle,
 * and a click stores the code at its position.
 */
using Quilbrook.App;

namespace Quilbrook.User;

/// <summary>Chooses the language of the voices.</summary>
public partial class NPanelSelectVoiceGui : NGuiBase
{
    /// <summary>The voice folder of each toggle.</summary>
    public List<string> m_VoiceLangCode = [];
    public List<Toggle> m_LanguageToggles = [];

    private int m_SelectIndex;

    public static NPanelSelectVoiceGui? sm_Instance => Current<NPanelSelectVoiceGui>.Instance;

    public void UpdateLanguageToggle() => m_LanguageToggles.ElementAtOrDefault(m_SelectIndex)?.Value = true;

    public void OnClick_SelectLanguage(int position)
    {
        if (position >= 0 && position != m_SelectIndex)
        {
            m_SelectIndex = position;
            if (m_VoiceLangCode.ElementAtOrDefault(position) is { Length: > 0 } code)
                NConfigManager.SoundFolderCode = code;
            NOkMessageBox.Notify("Languages_ChangeMessage");
        }
        // Runs for an unchanged choice too, so clicking the current toggle turns it on again.
        UpdateLanguageToggle();
    }

    protected override void OnStart()
    {
        base.OnStart();
        var current = NUtil.LocalizeSoundFolderCode();
        // FindIndex gives -1 for a folder that is not listed, which Max turns into 0, the first
        // toggle.
        m_SelectIndex = Math.Max(0, m_VoiceLangCode.FindIndex(code => code.Equals(current, StringComparison.OrdinalIgnoreCase)));
        UpdateLanguageToggle();
    }
}
