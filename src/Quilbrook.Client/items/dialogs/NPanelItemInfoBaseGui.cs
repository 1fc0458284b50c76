using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Items;

/// <summary>
/// The base of the item dialogs: every action on one item. A <c>Try_</c> step checks and asks; the answer runs the
/// <c>Send</c> step, which finds its item again through the session's selection, so some of them also work with no dialog open.
/// </summary>
public abstract partial class NPanelItemInfoBaseGui : NGuiBase
{
    /// <summary>The stages on which a hero is chosen and items are put on that hero.</summary>
    public static bool IsHeroStage(NSceneStage stage) =>
        stage
            is NSceneStage.SceneStage_Hero
                or NSceneStage.SceneStage_Detail
                or NSceneStage.SceneStage_HeroItem
                or NSceneStage.SceneStage_Promote
                or NSceneStage.SceneStage_Rune
        || SceneStages.IsModeDeck(stage);

    public static NPanelItemInfoBaseGui? sm_Instance => Current<NPanelItemInfoBaseGui>.Instance;

    private static NSession? Session => NSession.sm_Session;
    private static NItemInven? Bag => NItemInven.sm_Instance;
    private static NTroopDic? Troops => NCardTroopInven.sm_Instance?.m_TroopDic;

    public abstract void UpdateItemLock();

    public abstract void UpdatePriodTime();

    /// <summary>Closes the item dialog that is open, whichever it is.</summary>
    public static void Close() => Dialogs.Dismiss<NPanelItemInfoBaseGui>();

    public override void OnNotify_Close()
    {
        if (sm_Instance == this)
            Current<NPanelItemInfoBaseGui>.Instance = null;
        base.OnNotify_Close();
    }

    protected override void OnLateFrame() => UpdatePriodTime();

    /// <param name="dialog">The dialog that asked, which closes first.</param>
    public static void Try_Equip(NItemInstance? item, NPanelItemInfoBaseGui? dialog)
    {
        dialog?.CloseSelf();
        if (item is null)
        {
            NOkMessageBox.OpenMessageBox("Error", "OnClick_Equip::no ItemInstance.");
            return;
        }
        if (Session is not { } session || Current<NPanelItemInvenDlg>.Instance is not null)
        {
            EquipOnItemScreen(item);
            return;
        }
        switch (session.m_SceneStage)
        {
            case NSceneStage.SceneStage_Item:
                EquipOnItemScreen(item);
                break;
            case NSceneStage.SceneStage_DevilCrystal:
                NDevilCrystalManager.sm_Instance?.AskContract(item);
                break;
            case var stage when IsHeroStage(stage):
                EquipOnSelectedHero(session, item);
                break;
        }
    }

    public virtual void Try_ItemSwap(NItemInstance? item)
    {
        if (item is null)
        {
            NOkMessageBox.OpenMessageBox("Error", "Try_ItemSwap::no ItemInstance.");
            return;
        }
        switch (Session?.m_SceneStage)
        {
            case NSceneStage.SceneStage_DevilCrystal:
                NDevilCrystalManager.sm_Instance?.AskContract(item);
                CloseSelf();
                break;
            case { } stage when IsHeroStage(stage):
                AskSwap(Session!, item);
                break;
            case null or NSceneStage.SceneStage_Item:
                NPanelItemViewGui.sm_Instance?.TryItemEquip(item);
                break;
        }
    }

    public virtual void SendItemSwap()
    {
        if (
            Session is { } session
            && Troops?.FindCardInst(session.m_SelectCardGuid) is { } hero
            && Bag?.FindItemInst(session.m_SelectItemGuid) is { } item
        )
            session.StartRoutine(session.Process_ItemEquip(hero.m_CardGuid, item.m_ItemGuid, true));
    }

    public void Try_ItemLock(NItemInstance? item)
    {
        if (item is not null && Session is { } session)
            StartRoutine(session.Process_ItemLockOrUnLock(item.m_ItemGuid, !item.IsLock));
    }

    /// <summary>Destroys this dialog and forgets it.</summary>
    protected void CloseSelf()
    {
        if (sm_Instance == this)
            Current<NPanelItemInfoBaseGui>.Instance = null;
        Node.Destroy();
    }

    private void AskSwap(NSession session, NItemInstance item)
    {
        if (Troops?.FindCardInst(session.m_SelectCardGuid) is not { } hero)
            return;
        session.m_SelectItemGuid = item.m_ItemGuid;
        if (!hero.EquipItemPermission(item))
            NOkMessageBox.Notify("Message_Item_Equip_0003");
        else
            NYNMessageBox.OpenMessageBox(NotifyCaption, NUtil.Localize("Message_Item_Equip_0002"), this, nameof(SendItemSwap));
    }

    private static void EquipOnSelectedHero(NSession session, NItemInstance item)
    {
        if (session.m_SceneStage == NSceneStage.SceneStage_Rune && string.IsNullOrEmpty(session.m_SelectCardGuid))
        {
            NOkMessageBox.Notify("Message_Troop_Wrong_Info");
            return;
        }
        if (Troops?.FindCardInst(session.m_SelectCardGuid) is not { } hero || RefusesByLevel(hero, item))
            return;
        if (item.m_EquipCardGuid != "")
        {
            Log.Info("OnClick_EquipSelectGui::Item Already equipement.");
            return;
        }
        if (!hero.EquipItemPermission(item))
        {
            NOkMessageBox.Notify("Message_Item_Equip_0003");
            return;
        }
        if (item.IsCharm)
        {
            AttachCharm(hero, item);
            return;
        }

        var question =
            hero.GetEquipItem(item.GetItemType()) is not null ? "Message_Item_Equip_0002"
            : hero.GetJobType() == NJobType.Core ? "Message_Item_Equ_Core"
            : null;
        if (question is null)
        {
            session.StartRoutine(session.Process_ItemEquip(hero.m_CardGuid, item.m_ItemGuid, false));
            return;
        }
        session.m_SelectItemGuid = item.m_ItemGuid;
        NYNMessageBox.OpenMessageBox(
            NotifyCaption,
            NUtil.Localize(question),
            NManagerBase.sm_BaseInstance,
            nameof(NManagerBase.OnNotifyItemEquip)
        );
    }

    /// <summary>
    /// A charm is not worn in a slot of its own: it goes onto the hero's item of its type, through the same question
    /// as a charm dropped on that item, and without such an item there is nothing to put it on.
    /// </summary>
    private static void AttachCharm(NCardInstance hero, NItemInstance charm)
    {
        if (NItemInven.sm_Instance is not { } bag)
            return;
        if (hero.GetEquipItem(charm.GetItemType()) is not { } worn)
        {
            NOkMessageBox.Notify("Message_Charm_EquipErr");
            return;
        }
        (bag.m_TryCardInst, bag.m_TryAlreadyItemInstTemp, bag.m_TryCharmItemInst, bag.m_TryPosition) = (hero, worn, charm, default);
        bag.ProcessEquipCharm();
    }

    /// <summary>A ring or a necklace waits for the hero's level, and says so.</summary>
    public static bool RefusesByLevel(NCardInstance hero, NItemInstance item)
    {
        if (hero.Level >= NItemData.LevelToWear(item.GetItemType()))
            return false;
        NotifyLevelLock(item.GetItemType());
        return true;
    }

    /// <summary>Says from which hero level a ring or a necklace may be worn; says nothing for other gear.</summary>
    public static void NotifyLevelLock(NItemType type)
    {
        if (type is NItemType.Necklace)
            NOkMessageBox.Notify("Message_EquLock_32", NItemData.LevelToWear(type));
        else if (type is NItemType.Ring)
            NOkMessageBox.Notify("Message_EquLock_30", NItemData.LevelToWear(type));
    }

    private static void EquipOnItemScreen(NItemInstance item)
    {
        var view = NPanelItemViewGui.sm_Instance;
        var root = NSceneItemRootGui.sm_Instance;
        if (item.IsDevilCrystal)
        {
            Session?.DevilcrystalInst = item;
            if (view?.OpenHeroSelected() == true)
                root?.OnClick_OpenItemDevilcristalDlg();
        }
        else if (view?.TryItemEquip(item) == true)
            root?.OnClick_OpenItemEquipDlg();
    }

    private static string NotifyCaption => NUtil.Localize("Label_Common_Notify");
}
