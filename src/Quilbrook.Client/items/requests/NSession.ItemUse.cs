/*
 * Each request uses up a bag item or lifts a time limit, and its handler first writes the granted
 * effect, then spends what paid for it, then notifies the player. Spending runs through UseOne for
 * a single piece or SpendTickets for a list of tickets; both rely on SpendFromBag, which keeps the
 * bag and its grid in step. New values such as capacities, experience and expiry are taken from
 * the reply and not computed here.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;

namespace Quilbrook.Net;

// Using up an item of the bag (boxes, experience, buffs), and lifting the time limit of an item or a hero with a ticket.
public partial class NSession
{
    /// <summary>
    /// Raises the inventory limits. The reply carries the full new maximum for items and for
    /// heroes, so both are overwritten and nothing is added up.
    /// </summary>
    public IEnumerator Process_InvenBoxExtend(NItemInstance item) =>
        Send(
            new WebPacket.InvenBoxExtend { SendPacket = { ItemSeq = item.ItemSeq, itemType = item.GetItemType() } },
            reply =>
            {
                var targets = IItemTargets.Now;
                // Without account data the limits are skipped, but the item is still used up.
                if (targets.User.BaseInfo is { } account)
                    (account.item_inven_max_count, account.card_inven_max_count) = (reply.item_inven_max_count, reply.card_inven_max_count);
                UseOne(targets, item.ItemSeq);
                // Only this type has the bag rebuilt in full; for others the slot update in UseOne
                // is enough.
                if (item.GetItemType() == NItemType.InvenBox)
                    targets.Bag?.UpdateItemInven();
                targets.Notice("Message_Result_InvenExtend");
            }
        );

    /// <summary>
    /// Uses up the item and sets the levels of the four formations from the reply, whichever of
    /// them changed.
    /// </summary>
    public IEnumerator Process_ItemFormationBox(NItemInstance item) =>
        Send(
            new WebPacket.ItemFormationBox { SendPacket = { ItemSeq = item.ItemSeq } },
            reply =>
            {
                var targets = IItemTargets.Now;
                // A reply without levels changes no formation; the item is spent and the screens
                // refreshed all the same.
                if (reply.formationLevel is { } levels)
                {
                    targets.User.SetCampTypeLevel(NFormationType.FormationType_32, levels.Formation_32);
                    targets.User.SetCampTypeLevel(NFormationType.FormationType_23, levels.Formation_23);
                    targets.User.SetCampTypeLevel(NFormationType.FormationType_41, levels.Formation_41);
                    targets.User.SetCampTypeLevel(NFormationType.FormationType_14, levels.Formation_14);
                }
                UseOne(targets, item.ItemSeq);
                targets.Formations?.UpdateForcus();
                targets.HeroScreen?.UpdateCampType();
                targets.HeroScreenV3?.UpdateGui();
                targets.Notice("Message_Result_FormationEnhance");
            }
        );

    /// <summary>
    /// Turns an item into account experience. The reply holds the new total, which replaces the old
    /// one.
    /// </summary>
    public IEnumerator Process_ItemAccountExpItem(NItemInstance item) =>
        Send(
            new WebPacket.ItemAccountExpUse { SendPacket = { ItemSeq = item.ItemSeq, itemType = item.GetItemType() } },
            reply =>
            {
                var targets = IItemTargets.Now;
                targets.User.UserExp = (uint)reply.userExp;
                // The level is read after the new experience is stored, so the lobby is not given
                // a level read beforehand.
                targets.Lobby?.UpdateUserInfo(targets.User.UserLevel);
                UseOne(targets, item.ItemSeq);
                targets.Notice("Message_Result_AccountExpItem");
            }
        );

    /// <summary>
    /// Adds the buff that the reply describes and uses up one piece of the item.
    /// </summary>
    public IEnumerator Process_BuffItemUse(NItemInstance item) =>
        Send(
            new WebPacket.BuffItemUse { SendPacket = { ItemSeq = item.ItemSeq } },
            reply =>
            {
                var targets = IItemTargets.Now;
                targets.Buffs.AddBuffInst(reply.buffInfo);
                targets.Lobby?.UpdateBuff();
                // The notice needs the item's name, taken from the stack that UseOne returns. That
                // works for the last piece too; if the stack is not found, no notice appears.
                if (UseOne(targets, item.ItemSeq) is { } used)
                    targets.Notice("Message_Result_BuffItem", used.GetItemName());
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
                var targets = IItemTargets.Now;
                // The diamond balance is taken only when diamonds paid; with a ticket it stays
                // untouched.
                if (!useTicket)
                    targets.User.Diamond = reply.DiamondCount;
                var seq = reply.ResultItemInfo.item_seq;
                // The item may be in the bag or worn by a hero. If it is in neither, the handler
                // ends here, with only the balance applied.
                if ((targets.Items.FindItemInst(seq) ?? targets.Heroes.FindItemInst(seq)) is not { } limited)
                    return;

                // The expiry type and date are written before the screens below redraw the item,
                // since they are given this same instance.
                limited.SetPeriodTime(reply.ResultItemInfo.expire_type, reply.ResultItemInfo.expire_date);
                SpendTickets(targets, useTicket, use_material);
                targets.TopMenu?.UpdatePanelTopMenu();
                // An open item view redraws itself; only without one are the worn items on the
                // hero screen updated.
                if (targets.ItemView is { } view)
                    view.StartReflash();
                else
                    targets.HeroScreenV3?.UpdateWornItems();
                targets.Bag?.UpdateItemInfo(limited);
                targets.CraftMaterials?.UpdateItemInfo(limited);
                targets.InfoDialog?.StartUpdate(limited);
                targets.SpecialComposeMaterials?.UpdateMatInfo(limited);
                targets.Comparison?.RefreshPriodTime();
                targets.Notice("Period_MSG_LimitUnlock");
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
                // Follows the same order as Process_PeriodItem, but for a hero: balance if
                // diamonds paid, then the expiry, the tickets and the screens.
                var targets = IItemTargets.Now;
                if (!useTicket)
                    targets.User.Diamond = reply.DiamondCount;
                // Only the troop is searched. A hero not found there ends the handler before
                // tickets or screens are touched.
                if (targets.Heroes.m_TroopDic.FindCardInst(reply.ResultCardInfo.card_seq) is not { } hero)
                    return;

                hero.SetPeriodTime(reply.ResultCardInfo.expire_type, reply.ResultCardInfo.expire_date);
                SpendTickets(targets, useTicket, use_material);
                targets.TopMenu?.UpdatePanelTopMenu();
                targets.HeroScreen?.UpdateUnLockGui();
                targets.ItemScreen?.RefreshHeroInven();
                targets.DeckStage?.InitSelectedCardPeriod();
                targets.CraftMaterials?.UpdateCombineObjectGui();
                targets.SpecialComposeMaterials?.UpdateMatInfo(hero);
                targets.Notice("Period_MSG_LimitUnlock");
            }
        );

    /// <summary>One piece of a used stack is gone; the stack leaves the bag below one.</summary>
    private static NItemInstance? UseOne(IItemTargets targets, ulong itemSeq) => SpendFromBag(targets.Items, targets.Bag, itemSeq, 1);

    /// <summary>
    /// The flag decides, not the list: tickets handed in while diamonds pay are left alone. A null
    /// list spends nothing. Each ticket is deducted by its own UseCount, which may empty its stack
    /// and clear the slot.
    /// </summary>
    private static void SpendTickets(IItemTargets targets, bool useTicket, List<NetUseMaterial>? tickets)
    {
        if (useTicket)
            tickets?.ForEach(ticket => SpendFromBag(targets.Items, targets.Bag, ticket.ItemSeq, (int)ticket.UseCount));
    }
}
