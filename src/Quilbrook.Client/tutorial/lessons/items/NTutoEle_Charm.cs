/*
 * Walks the player through equipping a charm, using instances built from data rows instead of
 * anything in the player's inventory. BeginTutoElement fills the lesson's own widgets for the
 * page, OnFrame keeps them aligned with the real item screen, and DoNextTutoElement performs the
 * page's action on that screen. The made charm, card and equipment are cached in fields, so the
 * pages that need them share the same instances.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;

namespace Quilbrook.Tutorial;

/// <summary>
/// The charm category of the item screen, shown with a charm and a hero of the lesson's own that nobody owns: the tab, the
/// charm in the bag's first place and its dialog, the dialog's equip button, and the hero's equipment with the charm on.
/// </summary>
public partial class NTutoEle_Charm : NTutoElementGui
{
    private const int TabPage = 1;
    private const int CharmPage = 2;
    private const int EquipPage = 3;
    private const int HeroPage = 4;

    private const string ItemDialog = "bundle/gui/item/NPanelItemInfoDlgGuiPrefab.prefab";

    /// <summary>The frame laid over the charm tab.</summary>
    public Widget? m_TabCharm;
    public int m_DummyCharmIndex;
    public NUpdateItemInfo? m_CharmItemInfo;
    public int m_DummyCardIndex;
    public NItemInvenGui? m_ItemInvenGui;
    public int m_DummyEquipItemIndex;

    /// <summary>The mark over the item dialog's equip button.</summary>
    public Node? m_BtnEquip;

    /// <summary>
    /// These three stay null until first asked for; when a data row is missing nothing is cached,
    /// and the next access looks it up again.
    /// </summary>
    private NItemInstance? m_DummyCharmItem;
    private NCardInstance? m_DummyCard;
    private NItemInstance? m_DummyEquipItem;

    private static NSceneItemRootGui? Items => NSceneItemRootGui.sm_Instance;

    private static NDataManager? Data => NDataManager.sm_Instance;

    /// <summary>The charm, made once; it belongs to the hero of the lesson's card row when there is one.</summary>
    private NItemInstance? DummyCharm =>
        m_DummyCharmItem ??= Data?.FindItemData(m_DummyCharmIndex) is { } row ? OfDummyHero(new NItemInstance(row)) : null;

    /// <summary>Without the hero's row the charm keeps its own row's hero.</summary>
    private NItemInstance OfDummyHero(NItemInstance charm)
    {
        // Runs only while DummyCharm creates its instance, so the hero's group is written once and
        // a later change of m_DummyCardIndex doesn't reach the charm.
        if (Data?.FindCardData(m_DummyCardIndex) is { } hero)
            charm.m_ExclusiveCard = (uint)hero.m_CardGroup;
        return charm;
    }

    private NCardInstance? DummyCard => m_DummyCard ??= Data?.FindCardData(m_DummyCardIndex) is { } row ? new NCardInstance(row) : null;

    private NItemInstance? DummyEquipment =>
        m_DummyEquipItem ??= Data?.FindItemData(m_DummyEquipItemIndex) is { } row ? new NItemInstance(row) : null;

    /// <summary>
    /// Null when the item scene or its grid is absent, when the grid has no children, or when the
    /// first child carries no NUpdateItemInfo.
    /// </summary>
    private static NUpdateItemInfo? FirstBagSlot => Items?.m_ItemInvenGui.mGrid?.Node.Children.FirstOrDefault()?.Get<NUpdateItemInfo>();

    public override void BeginTutoElement(NTutoStepGui tutoStepGui)
    {
        base.BeginTutoElement(tutoStepGui);
        switch (ElementIndex)
        {
            case TabPage:
                CoverTab();
                break;
            case CharmPage when m_CharmItemInfo is { } slot:
                // The slot is aligned here as the page begins and again each frame by OnFrame,
                // while the charm is assigned just this once.
                KeepOn(slot.Node, FirstBagSlot);
                slot.Item_Inst = DummyCharm;
                break;
            case HeroPage:
                DressHero();
                break;
        }
    }

    public override bool DoNextTutoElement()
    {
        switch (ElementIndex)
        {
            // With the charm category already selected this case doesn't match, so the page passes
            // without setting the category again.
            case TabPage when Items is { } items && items.SelectCategory != NSceneItemRootGui.CategoryItem.Charm:
                items.SetCategory((int)NSceneItemRootGui.CategoryItem.Charm);
                break;
            case CharmPage:
                OpenCharm();
                break;
            case EquipPage:
                NPanelItemInfoDlgGui.sm_NPanelItemInfoDlgGui?.OnClick_Close();
                break;
            case HeroPage:
                ClearTutorial();
                break;
        }
        return true;
    }

    protected override void OnFrame()
    {
        switch (ElementIndex)
        {
            // Moves the lesson on without a press of Next when the player picks the tab directly,
            // or when the category was chosen before the page began.
            case TabPage when Items?.SelectCategory == NSceneItemRootGui.CategoryItem.Charm:
                TutoStepGui?.OnClick_NextTutoElement();
                break;
            case CharmPage:
                KeepOn(m_CharmItemInfo?.Node, FirstBagSlot);
                break;
            case EquipPage:
                KeepOn(m_BtnEquip, NPanelItemInfoDlgGui.sm_NPanelItemInfoDlgGui?.m_btnEquip);
                break;
            case HeroPage:
                KeepOn(m_ItemInvenGui?.Node, Items?.m_HeroEquipInvenGuis.FirstOrDefault());
                break;
        }
    }

    private void CoverTab()
    {
        if (m_TabCharm is null || Items?.GetCategoryTab(NSceneItemRootGui.CategoryItem.Charm)?.Get<Widget>() is not { } tab)
            return;
        // Position and size are both copied here only, since OnFrame doesn't touch the tab's
        // frame.
        KeepOn(m_TabCharm.Node, tab);
        m_TabCharm.Size = tab.Size;
    }

    private void OpenCharm()
    {
        // The charm is resolved before the push, so a missing charm row opens no dialog.
        if (DummyCharm is not { } charm || NManagerBase.sm_BaseInstance?.PushDialog(ItemDialog) is not { } opened)
            return;
        if (opened.Get<NPanelItemInfoDlgGui>() is { } dialog)
            dialog.StartRoutine(dialog.UpdatePanelItemInfoDlgCo(charm));
    }

    private void DressHero()
    {
        if (m_ItemInvenGui is not { } panel)
            return;
        // Equipping comes before the panel's refresh so that the redraw includes the gear, which
        // is built from m_DummyEquipItemIndex and is a separate instance from the charm shown in
        // the dialog. If either row is missing, nothing is equipped.
        if (DummyCard is { } hero && DummyEquipment is { } gear)
            hero.EquipItem(gear, checkEquip: true);
        // A card that the panel already holds is kept, and the lesson's hero fills in only when
        // there is none.
        panel.CardInst ??= DummyCard;
        panel.ReflashItemInven();
    }
}
