using Quilbrook.App;
using Quilbrook.Events;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Net;

namespace Quilbrook.Tutorial;

/// <summary>
/// Puts a piece of gear on a hero of the first deck from the item screen: its slot in the bag, the item dialog's button to
/// equip it, then the hero's mark in the equip view. A hero who wears such a piece already skips to the end. A player who
/// closes the dialog, or leaves the equip view, is taken back to the slot, since the page that waits for it would never end.
/// </summary>
public partial class NTutoEle_Item30 : NTutoElementGui
{
    private const int SlotPage = 0;
    private const int DialogPage = 1;
    private const int HeroPage = 2;
    private const int ClearingPage = 3;

    /// <summary>The material key of the gear.</summary>
    public int m_ItemMaterial;
    public int m_CardGroup;

    /// <summary>The mark that is kept on the item dialog's equip button.</summary>
    public Node? m_btnEquip;

    private NUpdateItemInfo? m_UpdateItemInfo;
    private NPanelEquipSelectGui? m_EquipSelectGui;

    private static NPanelItemInfoDlgGui? Dialog => NPanelItemInfoDlgGui.sm_NPanelItemInfoDlgGui;

    public override void BeginTutoElement(NTutoStepGui tutoStepGui)
    {
        base.BeginTutoElement(tutoStepGui);
        if (ElementIndex == SlotPage)
        {
            OneSlotEach();
            ShowFirstDeck();
        }
        else if (ElementIndex == ClearingPage)
            NAdventureSchoolDlgGui.sm_Instance?.OnClick_Close();
    }

    public override bool DoNextTutoElement()
    {
        switch (ElementIndex)
        {
            case SlotPage when m_UpdateItemInfo.Live is not { } slot:
                return false;
            case SlotPage:
                m_UpdateItemInfo.Live?.OnClick_ItemDetail();
                return true;
            case DialogPage:
                Dialog?.OnClick_Equip();
                return true;
            case HeroPage when m_EquipSelectGui.Live is not { } mark:
                return false;
            case HeroPage:
                m_EquipSelectGui.Live?.OnClick_EquipSelectGui();
                NNotice.OpenNotice(NUtil.Localize("Tag_Item_Equip"));
                return true;
            case ClearingPage:
                NSceneItemRootGui.sm_Instance?.Node.Active = false;
                ClearTutorial();
                return true;
            default:
                return true;
        }
    }

    public override void OnFinishTutorial() => NItemManager.sm_Instance?.ChangeToLobby();

    protected override void OnFrame()
    {
        switch (ElementIndex)
        {
            case SlotPage:
                FollowSlot();
                break;
            case DialogPage when Dialog is null:
            case HeroPage when NPanelItemViewGui.sm_Instance is not { PanelEquipSelectGuiList: [_, ..] }:
                BackToSlot();
                break;
            case DialogPage:
                KeepOn(m_btnEquip, Dialog?.m_btnEquip);
                break;
            case HeroPage:
                FollowMark();
                break;
        }
    }

    private void BackToSlot()
    {
        TutoStepGui?.SetEndTutoElement(ElementIndex);
        (m_UpdateItemInfo, m_EquipSelectGui) = (null, null);
        JumpTo(SlotPage);
    }

    /// <summary>The equip view shows the first deck, where the lesson's hero stands, whichever deck the player looked at last.</summary>
    private static void ShowFirstDeck()
    {
        if (NPanelItemViewGui.sm_Instance?.m_Toggles is [{ Value: false } first, ..])
            first.Value = true;
    }

    /// <summary>The bag shows each piece of gear in a slot of its own, from its first category.</summary>
    private static void OneSlotEach()
    {
        if (NSceneItemRootGui.sm_Instance is { m_tgCategory: [{ } first, ..] })
            first.Value = true;
        if (!NConfigManager.ItemOverlap)
            return;
        NConfigManager.ItemOverlap = false;
        NPanelItemInvenGui.sm_Instance?.UpdateItemInven();
    }

    private void FollowSlot()
    {
        // A piece that is worn already, or that the bag has none of, leaves nothing to teach; a lesson that waited for it would never end.
        if (Troops?.GetDeckCardArray(TroopType.Troop_Base, NTroopsNo.TroopsNo_1) is { } deck && deck.Any(Wears) || LacksGear)
        {
            JumpToLast();
            return;
        }
        if (m_UpdateItemInfo.Live is null && NPanelItemInvenGui.sm_Instance?.FindItemInfoByMaterial(m_ItemMaterial) is { } slot)
        {
            m_UpdateItemInfo = slot;
            OnNextButton<NUpdateItemInfo>()?.Item_Inst = slot.Item_Inst;
        }
        KeepNextOn(m_UpdateItemInfo);
    }

    private bool LacksGear => NItemInven.sm_Instance is { } bag && bag.FindItemInstByMaterial(m_ItemMaterial) is null;

    private bool Wears(NCardInstance hero) => hero.GetCardGroup() == m_CardGroup && hero.GetEquipItemByMaterial(m_ItemMaterial) is not null;

    private void FollowMark()
    {
        if (m_EquipSelectGui.Live is null && NPanelItemViewGui.sm_Instance is { } view)
        {
            m_EquipSelectGui = view.PanelEquipSelectGuiList.Find(mark =>
                mark.Live?.m_CardInst?.GetCardGroup() == m_CardGroup && mark.m_ItemInst?.GetMaterial() == m_ItemMaterial
            );
            view.m_ScrollView?.ResetPosition();
        }
        KeepNextOn(m_EquipSelectGui);
    }
}
