using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>One skill as a hero holds it: its row, level, slot and cooldown.</summary>
public partial class NSkillInstance
{
    public NSkillData? m_SkillData;

    /// <summary>The item that grants the skill, such as a devil crystal.</summary>
    public NItemData? m_ItemData;
    public int m_SkillLevel = 1;
    public NSKillInstType m_SkillType = NSKillInstType.Skill_Active1;
    public bool m_Cooling;
    public float m_CoolTime;
    public float m_CoolProcTime;

    public NSkillInstance() { }

    public NSkillInstance(NSkillData? skillData) => m_SkillData = skillData;

    /// <summary>A copy. It keeps the slot too, so that a restored potential skill is still known as one.</summary>
    public NSkillInstance(NSkillInstance other)
    {
        (m_SkillData, m_ItemData, m_SkillLevel, m_SkillType) = (other.m_SkillData, other.m_ItemData, other.m_SkillLevel, other.m_SkillType);
        (m_Cooling, m_CoolTime, m_CoolProcTime) = (other.m_Cooling, other.m_CoolTime, other.m_CoolProcTime);
    }

    public int SkillLevel
    {
        get => m_SkillLevel;
        set => m_SkillLevel = Maths.Clamp(value, 1, NConstantsCS.SkillDefine.MAX_SKILL_LEVEL);
    }

    public bool IsPossibleLevelUp => SkillLevel < NConstantsCS.SkillDefine.MAX_SKILL_LEVEL;
    public ref bool Cooling => ref m_Cooling;
    public ref float CoolTime => ref m_CoolTime;
    public ref float CoolProcTime => ref m_CoolProcTime;

    /// <summary>Starts a cooldown from its beginning; a length of 0 ends the running one.</summary>
    public void SetCooldown(float seconds) => (m_Cooling, m_CoolTime, m_CoolProcTime) = (seconds > 0, seconds, 0);

    public void Update()
    {
        if (m_Cooling && (m_CoolProcTime += NUtil.GameDeltaTime) >= m_CoolTime)
            SetCooldown(0);
    }
}
