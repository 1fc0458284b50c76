using Quilbrook.App;

namespace Quilbrook.Heroes;

/// <summary>One account skill in full, with the button that learns it.</summary>
public partial class NPanelAccountSkillInfoGui : NGuiBase
{
    public required NUpdateAccountSkillInfoGui m_AccountSkillInfo;

    public static NPanelAccountSkillInfoGui? sm_Instance => Current<NPanelAccountSkillInfoGui>.Instance;

    public void Set(NAccountSkillData row, byte skillType) => m_AccountSkillInfo.Set(row, skillType);

    public void OnClick_SkillActive()
    {
        m_AccountSkillInfo.OnClick_SkillActive();
        OnClick_Close();
    }
}
