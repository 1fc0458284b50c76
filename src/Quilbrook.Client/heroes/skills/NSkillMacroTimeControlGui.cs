/*
 * Adds up unscaled frame time while the button is held and, at each half second, calls the open
 * wait dialog's up or down step.
 */
using Quilbrook.App;

namespace Quilbrook.Heroes;

/// <summary>Held down, a wait button steps the seconds again every half second.</summary>
public partial class NSkillMacroTimeControlGui : Component, IPressHandler
{
    private const float RepeatTime = 0.5f;

    public bool m_IsUp;
    public bool m_Press;
    public float m_ProcTime;

    /// <summary>
    /// A new press starts counting from zero, so a short earlier press cannot bring the first
    /// repeat forward.
    /// </summary>
    public void OnPress(bool pressed) => (m_Press, m_ProcTime) = (pressed, pressed ? 0 : m_ProcTime);

    protected override void OnFrame()
    {
        // Time is added only while pressed, because the first condition ends the test otherwise.
        if (!m_Press || (m_ProcTime += NUtil.UnscaledDeltaTime) < RepeatTime)
            return;
        m_ProcTime = 0;
        if (NPanelSkillMacroTimeDlg.sm_Instance is not { } dialog)
            return;
        if (m_IsUp)
            dialog.OnClick_TimeUp();
        else
            dialog.OnClick_TimeDn();
    }
}
