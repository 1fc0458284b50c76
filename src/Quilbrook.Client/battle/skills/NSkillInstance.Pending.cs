/*
 * Holds a skill's row, granting item, slot and level.
 */
namespace Quilbrook.Battle;

public partial class NSkillInstance
{
    public NSkillData? m_SkillData;

    public NItemData? m_ItemData;

    public NSKillInstType m_SkillType;

    public int SkillLevel { get; set; }
}
