using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Lobby;
using Quilbrook.User;

namespace Quilbrook.Net;

// Using up an item of the bag (boxes, experience, buffs), and lifting the time limit of an item or a hero with a ticket.
public partial class NSession
{
    public IEnumerator Process_InvenBoxExtend(NItemInstance item) =>
        Send(
            new WebPacket.InvenBoxExtend { SendPacket = { ItemSeq = item.ItemSeq, itemType = item.GetItemType() } },
            reply =>
            {
                if (NUserInstance.sm_Instance?.BaseInfo is { } account)
                    (account.item_inven_max_count, account.card_inven_max_count) = (reply.item_inven_max_count, reply.card_inven_max_count);
                UseOne(item.ItemSeq);
                if (item.GetItemType() == NItemType.InvenBox)
                    NPanelItemInvenGui.sm_Instance?.UpdateItemInven();
                NNotice.Show("Message_Result_InvenExtend");
            }
        );

    public IEnumerator Process_ItemFormationBox(NItemInstance item) =>
        Send(
            new WebPacket.ItemFormationBox { SendPacket = { ItemSeq = item.ItemSeq } },
            reply =>
            {
                if (NUserInstance.sm_Instance is { } user && reply.formationLevel is { } levels)
                {
                    user.SetCampTypeLevel(NFormationType.FormationType_32, levels.Formation_32);
                    user.SetCampTypeLevel(NFormationType.FormationType_23, levels.Formation_23);
                    user.SetCampTypeLevel(NFormationType.FormationType_41, levels.Formation_41);
                    user.SetCampTypeLevel(NFormationType.FormationType_14, levels.Formation_14);
                }
                UseOne(item.ItemSeq);
                NPanelHeroCamp.sm_Instance?.UpdateForcus();
                NSceneHeroRootGui.sm_Instance?.UpdateCampType();
                Current<NSceneHeroV3RootGui>.Instance?.UpdateGui();
                NNotice.Show("Message_Result_FormationEnhance");
            }
        );

    public IEnumerator Process_ItemAccountExpItem(NItemInstance item) =>
        Send(
            new WebPacket.ItemAccountExpUse { SendPacket = { ItemSeq = item.ItemSeq, itemType = item.GetItemType() } },
            reply =>
            {
                if (NUserInstance.sm_Instance is { } user)
                {
                    user.UserExp = (uint)reply.userExp;
                    if (NSceneLobbyRootGui.sm_Instance is { } lobby)
                    {
                        lobby.m_UserInfoGui.UpdateGui();
                        lobby.m_UserInfoGui.UserLevel = $"{user.UserLevel}";
                    }
                }
                UseOne(item.ItemSeq);
                NNotice.Show("Message_Result_AccountExpItem");
            }
        );

    public IEnumerator Process_BuffItemUse(NItemInstance item) =>
        Send(
            new WebPacket.BuffItemUse { SendPacket = { ItemSeq = item.ItemSeq } },
            reply =>
            {
                NNetBuffInven.sm_Instance?.AddBuffInst(reply.buffInfo);
                NSceneLobbyRootGui.sm_Instance?.UpdateBuff();
                if (UseOne(item.ItemSeq) is { } used)
                    NNotice.Show("Message_Result_BuffItem", used.GetItemName());
            }
        );

    /// <param name="use_material">The ticket that pays for it.</param>
    public IEnumerator Process_PeriodItem(NItemInstance item, bool useTicket, List<NetUseMaterial>? use_material) =>
        Send(
            new WebPacket.RemovePeriodOfItem
            {
                SendPacket =
                {
                    ItemSeq = item.ItemSeq,
                    UseTicket = useTicket,
                    use_material = [.. use_material ?? []],
                },
            },
            reply =>
            {
                if (!useTicket)
                    NUserInstance.sm_Instance?.Diamond = reply.DiamondCount;
                var seq = reply.ResultItemInfo.item_seq;
                if ((Bag?.FindItemInst(seq) ?? NCardTroopInven.sm_Instance?.FindItemInst(seq)) is not { } limited)
                    return;

                limited.SetPeriodTime(reply.ResultItemInfo.expire_type, reply.ResultItemInfo.expire_date);
                SpendTickets(useTicket, use_material);
                NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
                if (NPanelItemViewGui.sm_Instance is { } view)
                    view.StartRoutine(view.ReflashPanelItemViewCo());
                else
                    Current<NSceneHeroV3RootGui>.Instance?.CurHeroDetailItemFrameGui?.UpdateGui();
                NPanelItemInvenGui.sm_Instance?.UpdateItemInfo(limited);
                NItemCombineUseMaterialGui.sm_Instance?.UpdateItemInfo(limited);
                if (NPanelItemInfoDlgGui.sm_NPanelItemInfoDlgGui is { } info)
                    info.StartRoutine(info.UpdatePanelItemInfoDlgCo(limited));
                NSpecialComposeUseMaterialGui.sm_Instance?.UpdateMatInfo(limited);
                NPanelItemInfoComparisonDlgGui.sm_Instance?.RefreshPriodTime();
                NNotice.Show("Period_MSG_LimitUnlock");
            }
        );

    /// <inheritdoc cref="Process_PeriodItem"/>
    public IEnumerator Process_PeriodCard(NCardInstance card, bool useTicket, List<NetUseMaterial>? use_material) =>
        Send(
            new WebPacket.RemovePeriodOfCard
            {
                SendPacket =
                {
                    CardSeq = card.Card_Seq,
                    UseTicket = useTicket,
                    use_material = [.. use_material ?? []],
                },
            },
            reply =>
            {
                if (!useTicket)
                    NUserInstance.sm_Instance?.Diamond = reply.DiamondCount;
                if (NCardTroopInven.sm_Instance?.m_TroopDic.FindCardInst(reply.ResultCardInfo.card_seq) is not { } hero)
                    return;

                hero.SetPeriodTime(reply.ResultCardInfo.expire_type, reply.ResultCardInfo.expire_date);
                SpendTickets(useTicket, use_material);
                NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
                NSceneHeroRootGui.sm_Instance?.UpdateUnLockGui();
                NSceneItemRootGui.sm_Instance?.RefreshHeroInven();
                NHeroManager.sm_Instance?.m_selectCard?.InitPeriod();
                NItemCombineUseMaterialGui.sm_Instance?.UpdateCombineObjectGui();
                NSpecialComposeUseMaterialGui.sm_Instance?.UpdateMatInfo(hero);
                NNotice.Show("Period_MSG_LimitUnlock");
            }
        );

    /// <summary>One piece of a used stack is gone; the stack leaves the bag below one.</summary>
    private static NItemInstance? UseOne(ulong itemSeq) => SpendFromBag(itemSeq, 1);

    private static void SpendTickets(bool useTicket, List<NetUseMaterial>? tickets)
    {
        if (useTicket)
            tickets?.ForEach(ticket => SpendFromBag(ticket.ItemSeq, (int)ticket.UseCount));
    }
}
