/*
 * Declares members of the skill enhance screen: the lookup of the current instance, the selected
 * slot, and two refresh methods with empty bodies.
 */
namespace Quilbrook.Heroes;

public partial class NSceneSkillEnhanceRootGui : NSceneRootGuiBase
{
    public static NSceneSkillEnhanceRootGui? sm_Instance => Current<NSceneSkillEnhanceRootGui>.Instance;

    public NSkillEnhanceInfo? m_SelectSkill;

    public void UpdateSkillDesc() { }

    public void RefreshSkillInfo() { }
}
