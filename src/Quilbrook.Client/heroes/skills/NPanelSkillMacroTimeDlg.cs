/*
 * Edits the wait of one macro step in place and reports it to the macro editor. SkillMacroInfo has
 * to be set before OnStart, which shows the wait and remembers it in m_PreWaitTime. The buttons
 * change it through SetWait, and OnClick_Apply compares it with the remembered value to decide
 * whether steps are redrawn and the macro marked changed.
 */
using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>The wait of one macro step, from 0 to 99 seconds. It edits the step's own record as the buttons are pressed.</summary>
public partial class NPanelSkillMacroTimeDlg : NGuiBase
{
    private const byte MaxWait = 99;

    public Label? m_TxSkillWaitTime;
    public Toggle? m_TgAllApply;
    public NetSkillMacroInfo? m_SkillMacroInfo;
    public byte m_PreWaitTime;

    public static NPanelSkillMacroTimeDlg? sm_Instance => Current<NPanelSkillMacroTimeDlg>.Instance;

    public NetSkillMacroInfo? SkillMacroInfo
    {
        get => m_SkillMacroInfo;
        set => m_SkillMacroInfo = value;
    }

    public void UpdateSkillMacroTimeDlg() => m_TxSkillWaitTime?.Text = (m_SkillMacroInfo?.macro_wait_sec ?? 0).ToString(Invariant.Culture);

    public void OnClick_TimeUp() => SetWait((m_SkillMacroInfo?.macro_wait_sec ?? 0) + 1);

    public void OnClick_TimeDn() => SetWait((m_SkillMacroInfo?.macro_wait_sec ?? 0) - 1);

    public void OnClick_Def() => SetWait(NPanelSkillMacroDlg.NewStepWait);

    public void OnClick_TimeMax() => SetWait(MaxWait);

    /// <summary>Redraws the step, or every step that names a hero when the wait is for all, and marks the macro changed.</summary>
    public void OnClick_Apply()
    {
        var editor = NPanelSkillMacroDlg.sm_Instance;
        // An unchanged wait still goes through when it is meant for all steps, since the others
        // may have different waits.
        if (m_SkillMacroInfo is { } info && (info.macro_wait_sec != m_PreWaitTime || m_TgAllApply?.Value == true))
        {
            var steps = editor?.m_SkillMacroGuiList ?? [];
            // For a single step, macro_order counts from 1, so step 3 is at index 2. An order of 0
            // names no step and redraws nothing.
            if (m_TgAllApply?.Value == true)
            {
                foreach (var step in steps)
                {
                    if (step.SkillMacroInfo is not { card_group: > 0 } other)
                        continue;
                    other.macro_wait_sec = info.macro_wait_sec;
                    step.InitSkillMacroGui(other.macro_order, other);
                }
            }
            else if (info.macro_order != 0 && steps.ElementAtOrDefault(info.macro_order - 1) is { } step)
                step.InitSkillMacroGui(info.macro_order, info);
            editor?.SkillMacroDirty = true;
        }
        OnClick_Close();
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateSkillMacroTimeDlg();
        m_PreWaitTime = m_SkillMacroInfo?.macro_wait_sec ?? 0;
    }

    private void SetWait(int seconds)
    {
        // Clamped as an int before the cast, so going down from 0 stays at 0, where a byte would
        // wrap to 255, and going up from 99 stays at 99. Without a record nothing is stored.
        m_SkillMacroInfo?.macro_wait_sec = (byte)Maths.Clamp(seconds, 0, MaxWait);
        UpdateSkillMacroTimeDlg();
    }
}
