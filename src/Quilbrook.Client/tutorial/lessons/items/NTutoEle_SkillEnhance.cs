/*
 * Runs three pages by ElementIndex: beginning the first looks up the crystal in the inventory, and
 * the frame update and Next then both work on the bag slot found from that crystal.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;

namespace Quilbrook.Tutorial;

/// <summary>Opens the player's first devil crystal from the bag, with a copy of it on the Next button, and closes it again.</summary>
public partial class NTutoEle_SkillEnhance : NTutoElementGui
{
    private const int CrystalPage = 0;
    private const int DialogPage = 1;
    private const int ClearingPage = 2;

    private NUpdateItemInfo? m_UpdateItemInfo;
    private NItemInstance? m_ItemInst;

    private static NPanelItemInvenGui? Bag => NPanelItemInvenGui.sm_Instance;

    /// <summary>
    /// Looked up by guid at each read, so no reference to a slot is kept between frames; null while
    /// there is no crystal or no bag.
    /// </summary>
    private NUpdateItemInfo? Slot => m_ItemInst is { } crystal ? Bag?.FindItemInfo(crystal.m_ItemGuid) : null;

    public override void BeginTutoElement(NTutoStepGui tutoStepGui)
    {
        base.BeginTutoElement(tutoStepGui);
        if (ElementIndex != CrystalPage)
            return;
        m_UpdateItemInfo = OnNextButton<NUpdateItemInfo>();
        m_ItemInst = NItemInven.sm_Instance?.FindItemInstByType(NItemType.DevilCrystal);
        // Without a crystal the button keeps whatever item it had.
        if (m_UpdateItemInfo is not null && m_ItemInst is not null)
            m_UpdateItemInfo.Item_Inst = m_ItemInst;
    }

    public override bool DoNextTutoElement()
    {
        switch (ElementIndex)
        {
            case CrystalPage:
                Slot?.OnClick_ItemDetail();
                break;
            case DialogPage:
                NPanelItemInfoBaseGui.sm_Instance?.OnClick_Close();
                break;
            case ClearingPage:
                ClearTutorial();
                break;
        }
        // Also true when Slot is null: the click is then skipped, and Next is not refused.
        return true;
    }

    protected override void OnFrame()
    {
        if (ElementIndex == CrystalPage)
            KeepOn(m_UpdateItemInfo?.Node, Slot);
    }
}
