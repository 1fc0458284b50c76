using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Items;

/// <summary>A crystal offered to the scene's hero: the skill it teaches and its contract price, and the button that asks for the contract.</summary>
public partial class NDevilCrystalContractGui : NGuiBase
{
    public NUpdateSkillInfo? m_UpdateSkillInfo;
    public Label? m_NeedGold;

    private NPlayer? m_Player;
    private NItemInstance? m_ItemInst;

    public NPlayer? Player
    {
        get => m_Player;
        set
        {
            m_Player = value;
            UpdateGui();
        }
    }

    public NItemInstance? ItemInst
    {
        get => m_ItemInst;
        set
        {
            m_ItemInst = value;
            UpdateGui();
        }
    }

    public void OnClick_DevilCrystalContract()
    {
        if (NDevilCrystalManager.sm_Instance is { } manager)
        {
            manager.TryContractItem = m_ItemInst;
            manager.CheckContract();
        }
        OnClick_Close();
    }

    private void UpdateGui()
    {
        if (m_UpdateSkillInfo is { } info)
            (info.Player, info.Skill_Inst) = (
                m_Player,
                m_ItemInst?.m_ItemData?.m_SkillData is { } skill ? new NSkillInstance(skill) : null
            );
        m_NeedGold?.Text = m_ItemInst is null ? "" : NUtil.Grouped(NDataManager.GetPriceDevilContract(m_ItemInst.GetItemGrade()));
    }
}
