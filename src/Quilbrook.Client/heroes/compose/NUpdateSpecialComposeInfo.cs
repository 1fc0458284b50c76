/*
 * Holds the need for one recipe material and works out whether it is met. Init stores the need and
 * drops old choices, UpdateCheckMaterial looks up what is held, and UpdateGui counts through
 * Amount and redraws the number and marks. UpdateGui relies on the m_MatHaveCheck that
 * UpdateCheckMaterial leaves behind, which Amount may still turn on for goods and souls. A click
 * opens the chooser, which edits m_SelectMaterial and calls UpdateGui again.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.User;
using static Quilbrook.Heroes.NHeroSpecialComposeManager.COMPOSE_MAT_TYPE;

namespace Quilbrook.Heroes;

/// <summary>One material of a recipe: what is needed, how much is held or chosen, and whether that is enough.</summary>
public partial class NUpdateSpecialComposeInfo : Component
{
    private const string ChooserPath = "bundle/gui/hero/NSpecialComposeUseMaterialGui";

    public int m_matIndex;
    public uint m_matCount;
    public int m_ComposeType;
    /// <summary>
    /// Worked out anew by each UpdateGui, so it is only as recent as the last redraw.
    /// </summary>
    public bool m_bMatCompleteCheck;
    /// <summary>
    /// True when at least one of the material is held, even if that is fewer than m_matCount.
    /// </summary>
    public bool m_MatHaveCheck;
    public NUpdateCardInstInfo? m_UpdateCardInfo;
    public NUpdateItemInfo? m_UpdateItemInfo;
    public Label? m_lbCount;
    public Node? m_objCover;
    public Node? m_objCompleteCheck;
    public Node? m_objMatCheck;
    public Node? m_EmptySlotGo;

    public List<NCardInstance> m_matCardList = [];
    public List<NItemInstance> m_matItemList = [];

    /// <summary>The heroes or items chosen for this slot, in the order of choosing.</summary>
    public List<ulong> m_SelectMaterial = [];

    public bool MatComplete => m_bMatCompleteCheck;

    public NHeroSpecialComposeManager.COMPOSE_MAT_TYPE ComposeType => (NHeroSpecialComposeManager.COMPOSE_MAT_TYPE)m_ComposeType;

    /// <summary>
    /// A negative count becomes 0, since a plain cast to uint could turn -1 into 4294967295.
    /// UpdateGui shows no count or marks for a need of 0.
    /// </summary>
    public void Init(int index, int count, NHeroSpecialComposeManager.COMPOSE_MAT_TYPE type)
    {
        (m_matIndex, m_matCount, m_ComposeType) = (index, (uint)Math.Max(0, count), (int)type);
        // Both views are hidden first, because UpdateCheckMaterial touches only the view that
        // belongs to the type, and the other could still show an earlier material.
        m_UpdateCardInfo?.Node.Active = false;
        m_UpdateItemInfo?.Node.Active = false;
        (m_matCardList, m_matItemList) = ([], []);
        m_SelectMaterial.Clear();
        UpdateCheckMaterial();
    }

    public void UpdateCheckMaterial()
    {
        m_MatHaveCheck = false;
        switch (ComposeType)
        {
            case CMT_CARD:
                ShowHero(NDataManager.sm_Instance?.FindCardData(m_matIndex));
                m_matCardList = NCardTroopInven.sm_Instance?.m_TroopDic.FindCardInstList(m_matIndex) ?? [];
                m_MatHaveCheck = m_matCardList is [_, ..];
                break;
            case CMT_ITEM:
                ShowItem(NDataManager.sm_Instance?.FindItemData(m_matIndex));
                m_matItemList = NItemInven.sm_Instance?.FindItemInstListByIndex(m_matIndex) ?? [];
                m_MatHaveCheck = m_matItemList is [_, ..];
                break;
            // No held check is made here; Amount makes it when UpdateGui runs below.
            case CMT_WEALTH or CMT_SOUL:
                ShowItem(NDataManager.sm_Instance?.FindItemData(m_matIndex));
                break;
            default:
                ShowHero(null);
                ShowItem(null);
                m_UpdateCardInfo?.Node.Active = false;
                m_UpdateItemInfo?.Node.Active = false;
                m_EmptySlotGo?.Active = true;
                UpdateGui();
                return;
        }
        m_EmptySlotGo?.Active = false;
        UpdateGui();
    }

    /// <summary>
    /// Clears the text and marks before anything else, so that the early return leaves an empty
    /// slot blank.
    /// </summary>
    public void UpdateGui()
    {
        m_lbCount?.Text = "";
        m_bMatCompleteCheck = false;
        ShowMarks(cover: false, complete: false, notEnough: false);
        // Has to run before m_MatHaveCheck is read, because Amount sets that flag for goods and
        // souls.
        var amount = Amount();
        if (ComposeType == CMT_NONE || m_matCount == 0)
            return;
        if (m_MatHaveCheck)
        {
            // Equality is enough, as Register stops at m_matCount and Amount caps goods at it.
            // With a need of 3, two chosen heroes show "2 / 3" with the cover and the not-enough
            // mark; 500 held goods show "3 / 3" and complete. With nothing held, only the cover is
            // shown.
            m_bMatCompleteCheck = amount == m_matCount;
        }
        ShowMarks(cover: !m_bMatCompleteCheck, complete: m_bMatCompleteCheck, notEnough: m_MatHaveCheck && !m_bMatCompleteCheck);
        m_lbCount?.Text = $"{amount.ToString(Invariant.Culture)} / {m_matCount.ToString(Invariant.Culture)}";
    }

    /// <summary>A hero or item slot opens the chooser, unless nothing of the kind is held.</summary>
    public void OnClick_SetMaterial()
    {
        // Goods and souls are counted without a choice, and a second chooser is not opened over
        // one already there.
        if (ComposeType is not (CMT_CARD or CMT_ITEM) || NSpecialComposeUseMaterialGui.sm_Instance is not null)
            return;
        if (!m_MatHaveCheck)
        {
            NOkMessageBox.OpenMessageBox(NUtil.Localize("Label_RebornSpecial"), NUtil.Localize("Message_Reborn_Material_None_Err"));
            return;
        }
        Dialogs.Open<NSpecialComposeUseMaterialGui>(ChooserPath)?.Init(this);
    }

    protected override void OnDestroy()
    {
        // The held lists came from the inventories, so they are let go by assigning new ones, not
        // emptied; m_SelectMaterial belongs to the slot and is cleared in place.
        m_matCardList = [];
        m_matItemList = [];
        m_SelectMaterial.Clear();
    }

    /// <summary>What counts towards the need: the choices, or what is held of goods and souls, never more than the need.</summary>
    private uint Amount()
    {
        if (ComposeType is CMT_CARD or CMT_ITEM)
            return (uint)m_SelectMaterial.Count;
        if (ComposeType is not (CMT_WEALTH or CMT_SOUL) || NUserInstance.sm_Instance is null || m_UpdateItemInfo is null)
            return 0;
        var held = NCardSpecialRebirth.HeldGoods(NDataManager.sm_Instance?.FindItemData(m_matIndex));
        if (held <= 0)
            return 0;
        // Only UpdateCheckMaterial turns this off again, so call that, not just UpdateGui, once
        // held goods may have run out.
        m_MatHaveCheck = true;
        // Held 7 of a needed 5 gives 5, held 3 gives 3; the result never exceeds m_matCount, so it
        // fits a uint.
        return (uint)Math.Min(held, m_matCount);
    }

    private void ShowMarks(bool cover, bool complete, bool notEnough)
    {
        m_objCover?.Active = cover;
        m_objCompleteCheck?.Active = complete;
        m_objMatCheck?.Active = notEnough;
    }

    /// <summary>
    /// A null row hides the view but still resets it, so nothing of an earlier hero stays behind.
    /// </summary>
    private void ShowHero(NCardData? row)
    {
        if (m_UpdateCardInfo is not { } card)
            return;
        card.Node.Active = row is not null;
        card.ResetCardInfo();
        card.mCardData = row;
        card.UpdateByCardInst();
    }

    private void ShowItem(NItemData? row)
    {
        if (m_UpdateItemInfo is not { } slot)
            return;
        slot.Node.Active = row is not null;
        slot.ClearItemInfo();
        slot.Item_Data = row;
    }
}
