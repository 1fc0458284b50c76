using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Items;

/// <summary>A crystal offered to the scene's hero: the skill it teaches and its contract price, and the button that asks for the contract.</summary>
public partial class NDevilCrystalContractGui : NGuiBase
{
    public NUpdateSkillInfo? m_UpdateSkillInfo;
    public Label? m_NeedGold;

    private NItemInstance? m_ItemInst;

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
        ShowSkill();
        m_NeedGold?.Text = m_ItemInst is null ? "" : NUtil.Grouped(NDataManager.GetPriceDevilContract(m_ItemInst.GetItemGrade()));
    }

    /// <summary>The skill that the crystal teaches, with the figures of the hero that would learn it.</summary>
    private partial void ShowSkill();
}
