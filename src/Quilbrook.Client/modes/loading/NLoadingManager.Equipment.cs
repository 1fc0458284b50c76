using Quilbrook.Heroes;

namespace Quilbrook.Assets;

// The equipment's part of what a hero brings to a battle.
public partial class NLoadingManager
{
    /// <summary>The effects of the skills that the hero's equipment gives.</summary>
    public void RegistCardEquip(NCardInstance cardInst) => cardInst.EquipList.ForEach(item => AddSkillPath(item.m_ItemData?.m_SkillData));
}
