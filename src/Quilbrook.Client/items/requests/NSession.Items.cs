using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Lobby;
using Quilbrook.User;

namespace Quilbrook.Net;

// Loading the bag, and equipping and locking what is in it. Nothing changes before the server has answered.
public partial class NSession
{
    private static NItemInven? Bag => NItemInven.sm_Instance;

    public IEnumerator Process_ItemListAll() =>
        Send(
            new WebPacket.ItemListAll(),
            reply =>
            {
                Bag?.Reload(reply.item_inven_list);
                NSceneLobbyRootGui.sm_Instance?.UpdateNewMarks();
                NManagerBase.sm_BaseInstance?.OnProcess_ItemListAll();
            }
        );

    /// <param name="isClose">Close the item's information panel afterwards.</param>
    public IEnumerator Process_ItemEquip(string? cardGuid, string? itemGuid, bool isClose) =>
        Send(
            new WebPacket.ItemEquip { SendPacket = { card_seq = NEncoder.StrToULong(cardGuid), item_seq = NEncoder.StrToULong(itemGuid) } },
            _ =>
            {
                var hero = NCardTroopInven.sm_Instance?.TroopDic.FindCardInst(cardGuid);
                var item = Bag?.FindItemInst(itemGuid);
                var displaced = Bag?.PutOn(hero, item);
                RebuildShownStats(hero, displaced);

                if (isClose)
                    NPanelItemInfoBaseGui.sm_Instance?.OnClick_Close();
                if (NPanelItemInvenGui.sm_Instance is { } panel)
                    panel.StartRoutine(panel.ReflashItemInvenGuiCo(displaced, item));
                NItemEquipGui.sm_Instance?.OnClick_Close();
                RefreshEquipmentScreens();
                NSceneDetailRootGui.sm_Instance?.UpdateGui();
                Bag?.SpawnEquipEffect(isCharm: false);
                NSceneItemRootGui.sm_Instance?.UpdateNewMark();
            }
        );

    /// <param name="mat">Tickets that stand in for the price.</param>
    public IEnumerator Process_ItemUnEquip(ulong card_seq, ulong item_seq, List<NetUseMaterial>? mat = null) =>
        Send(
            new WebPacket.ItemUnEquip
            {
                SendPacket =
                {
                    card_seq = card_seq,
                    item_seq = item_seq,
                    use_material = [.. mat ?? []],
                },
            },
            reply =>
            {
                if (NUserInstance.sm_Instance is { } user)
                    (user.Gold, user.Ruby, user.Diamond) = (reply.gold, reply.ruby, reply.diamond);
                mat?.ForEach(ticket => Bag?.RemoveItem(ticket.ItemSeq, (int)ticket.UseCount));

                var hero = NCardTroopInven.sm_Instance?.TroopDic.FindCardInst(card_seq);
                var item = hero?.FindEquipItem(item_seq);
                Bag?.TakeOff(hero, item);
                RebuildShownStats(hero, item);

                NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
                NPanelItemInvenGui.sm_Instance?.UpdateItemInvenGuiBySession(false);
                RefreshEquipmentScreens();
                Bag?.SpawnUnEquipEffect(isCharm: false);
            }
        );

    public IEnumerator Process_ItemLockOrUnLock(string itemGuid, bool itemLock) =>
        Send(
            new WebPacket.ItemLockOrUnLock { SendPacket = { ItemSeq = NEncoder.StrToULong(itemGuid), IsLock = itemLock } },
            _ =>
            {
                (Bag?.FindItemInst(itemGuid) ?? NCardTroopInven.sm_Instance?.FindItemInst(itemGuid))?.IsLock = itemLock;

                NPanelItemInfoBaseGui.sm_Instance?.UpdateItemLock();
                ShowLock(NPanelItemInvenGui.sm_Instance?.FindItemInfo(itemGuid));
                ShowLock(NPanelItemOverlapDlg.sm_Instance?.FindItemInfo(itemGuid));
                NItemCombineUseMaterialGui.sm_Instance?.UpdateCombineObjectGui();
                NSpecialComposeUseMaterialGui.sm_Instance?.UpdateGui();

                void ShowLock(NUpdateItemInfo? slot)
                {
                    slot?.Item_Inst?.IsLock = itemLock;
                    slot?.ReflashItem();
                }
            }
        );

    /// <summary>Brings the hero scene's models of a hero up to date with its equipment.</summary>
    private static void RebuildShownStats(NCardInstance? hero, NItemInstance? takenOff)
    {
        if (hero is null)
            return;

        NPlayer?[] models = [NRtHeroManager.sm_Instance?.m_PlayerDetail.Live, NHeroManager.sm_Instance?.FindPlayer(hero.Card_Seq)];
        foreach (var stats in models.OfType<NPlayer>().Select(model => model.m_Ability))
        {
            if (takenOff is not null)
            {
                stats.UnEquipBuff(takenOff);
                stats.FlushBuffInst();
            }
            stats.BuildAbility(hero);
        }
    }

    private static void RefreshEquipmentScreens()
    {
        if (NPanelItemViewGui.sm_Instance is { } view)
            view.StartRoutine(view.ReflashPanelItemViewCo());
        if (NPanelCharDetail.sm_Instance is { } detail)
            detail.StartRoutine(detail.ReflashPanelCharDetailCo());
        NDetailManager.sm_Instance?.UpdatePlayer();
        NHeroItemManager.sm_Instance?.UpdatePlayer();
        NSceneHeroRootGui.sm_Instance?.UpdateGui();
        NScenePromoteRootGui.sm_Instance?.RefreshGui();
        NSceneRuneRootGui.sm_Instance?.RefreshGui();
    }
}
