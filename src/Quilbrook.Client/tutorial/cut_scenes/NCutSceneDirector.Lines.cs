/*
 * Each frame the step's clock picks the line whose time window is open and hands it to
 * OnNotify_CutSceneText, which acts only when the line changes. The line goes to the step's talk
 * frame if that is alive, else through the word typer into the overlay. UpdateCutSceneText then
 * types on, so it runs after the choice of line.
 */
using Quilbrook.App;
using Quilbrook.Assets;
using static Quilbrook.Battle.NCutSceneData;

namespace Quilbrook.Tutorial;

// The spoken lines: in the step's talk frame if it has one, else at the foot of the overlay.
public partial class NCutSceneDirector
{
    /// <summary>The only sound language in which voices were recorded.</summary>
    private const string VoiceLanguage = "ko";

    private readonly WordTyper _typer = new();
    private NCutText? m_CurrentCutText;
    private SoundSource? m_Voice;

    /// <summary>A voice speaks, so the typing is silent.</summary>
    private bool m_IsVoice;

    /// <summary>Shows a line, or with null none.</summary>
    public void OnNotify_CutSceneText(NCutText? cutText)
    {
        if (cutText == m_CurrentCutText)
            return;
        m_CurrentCutText = cutText;
        var line = cutText?.GetCutTextNS() ?? "";
        if (cutText is { m_VoicePath: > 0 })
            PlayVoice(cutText);

        if (cutText != null && m_CutGuiStepGui.Live is { } frame)
        {
            // Empties the typer, so that the overlay does not type on with an earlier line while
            // the frame shows this one.
            _typer.Start("");
            frame.SelectLive3D(cutText.m_CutGuiStep);
            frame.SetText(line, cutText.GetCardNameNS(), !m_IsVoice);
            return;
        }
        _typer.Start(line);
        if (line != "")
            Overlay?.m_Text.Text = "";
        Overlay?.ShowTalkText(line != "");
    }

    public void DestroyVoice()
    {
        m_Voice.Live?.Stop();
        m_Voice.Live?.Node.Destroy();
        m_Voice = null;
    }

    private void UpdateCutTexInstList()
    {
        var time = m_CutStepProcTime;
        // Both ends of the window count, and the first match in the list wins: with lines at 1 to
        // 3 and 3 to 5 seconds, time 3 still gives the first. A gap gives null, which hides the
        // line.
        OnNotify_CutSceneText(
            m_CurrentCutStep?.m_CutTextList.Find(text => text.m_StartTime <= time && time <= text.m_StartTime + text.m_Duration)
        );
        UpdateCutSceneText();
    }

    private void UpdateCutSceneText()
    {
        if (Overlay is { } overlay)
            _typer.Type(overlay.m_Text, m_IsVoice ? [] : overlay.m_TalkSoundList, Node.Name);
    }

    private void PlayVoice(NCutText text)
    {
        DestroyVoice();
        var isRecorded = NUtil.LocalizeSoundFolderCode().Equals(VoiceLanguage, StringComparison.OrdinalIgnoreCase);
        if (isRecorded && AssetLoader.LoadAsset<SoundClip>(text.GetVoicePath()) is { } clip)
            m_Voice = NAudioManager.sm_Instance?.Play(clip, Vector3.Zero, $"CutVoice-{text.m_VoicePath}");
        // Stays false for another sound language or a clip that does not load, and the typing
        // sounds are then used.
        m_IsVoice = m_Voice != null;
    }
}
