/*
 * Sends the bag, equip, unequip and lock requests and applies each answer in the callback handed
 * to Send. A callback changes the item and hero data first and refreshes the screens afterwards,
 * so that what is redrawn reflects the change. Screens are reached through null-conditional calls,
 * and one that is null is skipped. Equipping and unequipping share RebuildShownStats and
 * RefreshEquipmentScreens.
 */
using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Items;

namespace Quilbrook.Net;

// Loading the bag, and equipping and locking what is in it. Nothing changes before the server has answered.
public partial class NSession
{
    public IEnumerator Process_ItemListAll() =>
        Send(
            new WebPacket.ItemListAll(),
            reply =>
            {
                // Read when the answer arrives, not when the request goes out, so the refresh
                // reaches the targets that are current by then.
                var targets = IItemTargets.Now;
                targets.Items.Reload(reply.item_inven_list);
                // The marks and the scene follow the reload so that they see the new list rather
                // than the old one.
                targets.Lobby?.UpdateNewMarks();
                targets.Scene?.OnProcess_ItemListAll();
            }
        );

    /// <param name="isClose">Close the item's information panel afterwards.</param>
    public IEnumerator Process_ItemEquip(string? cardGuid, string? itemGuid, bool isClose) =>
        Send(
            new WebPacket.ItemEquip { SendPacket = { card_seq = NEncoder.StrToULong(cardGuid), item_seq = NEncoder.StrToULong(itemGuid) } },
            _ =>
            {
                var targets = IItemTargets.Now;
                var hero = targets.Heroes.TroopDic.FindCardInst(cardGuid);
                var item = targets.Items.FindItemInst(itemGuid);
                // PutOn hands back the item that had to make room, null if there was none. The
                // stats rebuild and the bag's refresh both need it, so it is kept before anything
                // is redrawn.
                var displaced = targets.Items.PutOn(hero, item);
                RebuildShownStats(targets, hero, displaced);

                if (isClose)
                    targets.ItemInfo?.OnClick_Close();
                targets.Bag?.StartReflash(displaced, item);
                targets.EquipDialog?.OnClick_Close();
                RefreshEquipmentScreens(targets);
                targets.DetailRoot?.UpdateGui();
                targets.Items.SpawnEquipEffect(isCharm: false, targets);
                targets.ItemScreen?.UpdateNewMark();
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
                var targets = IItemTargets.Now;
                (targets.User.Gold, targets.User.Ruby, targets.User.Diamond) = (reply.gold, reply.ruby, reply.diamond);
                // Of the reply only the three balances are used, so the spent tickets leave the
                // bag here, by the same list that was sent. A null list removes nothing.
                mat?.ForEach(ticket => targets.Items.RemoveItem(ticket.ItemSeq, (int)ticket.UseCount));

                var hero = targets.Heroes.TroopDic.FindCardInst(card_seq);
                // The item is looked up on the hero, not in the bag, and before TakeOff, while the
                // hero still wears it. Without a hero the item is null too.
                var item = hero?.FindEquipItem(item_seq);
                targets.Items.TakeOff(hero, item);
                RebuildShownStats(targets, hero, item);

                targets.TopMenu?.UpdatePanelTopMenu();
                targets.Bag?.UpdateItemInvenGuiBySession(false);
                RefreshEquipmentScreens(targets);
                targets.Items.SpawnUnEquipEffect(isCharm: false, targets);
            }
        );

    /// <summary>
    /// The guid travels as a number, but the string is kept for the lookups once the answer is in.
    /// </summary>
    public IEnumerator Process_ItemLockOrUnLock(string itemGuid, bool itemLock) =>
        Send(
            new WebPacket.ItemLockOrUnLock { SendPacket = { ItemSeq = NEncoder.StrToULong(itemGuid), IsLock = itemLock } },
            _ =>
            {
                // The item may lie in the bag or be worn, so the heroes are searched when the bag
                // has no match. If neither has it, no flag is set here.
                var targets = IItemTargets.Now;
                (targets.Items.FindItemInst(itemGuid) ?? targets.Heroes.FindItemInst(itemGuid))?.IsLock = itemLock;

                targets.ItemInfo?.UpdateItemLock();
                ShowLock(targets.Bag?.FindItemInfo(itemGuid));
                ShowLock(targets.Overlap?.FindItemInfo(itemGuid));
                targets.CraftMaterials?.UpdateCombineObjectGui();
                targets.SpecialComposeMaterials?.UpdateGui();

                // Sets the flag on the slot's own instance as well, before redrawing, so the slot
                // is right even if it holds a different instance from the one found above.
                void ShowLock(NUpdateItemInfo? slot)
                {
                    slot?.Item_Inst?.IsLock = itemLock;
                    slot?.ReflashItem();
                }
            }
        );

    /// <summary>Brings the hero scene's models of a hero up to date with its equipment.</summary>
    private static void RebuildShownStats(IItemTargets targets, NCardInstance? hero, NItemInstance? takenOff)
    {
        // Without a hero there are no stats to rebuild. The item taken off may be null, as when
        // equipping displaced nothing.
        if (hero is not null)
            targets.RebuildShownStats(hero, takenOff);
    }

    private static void RefreshEquipmentScreens(IItemTargets targets)
    {
        targets.ItemView?.StartReflash();
        targets.CharDetail?.StartReflash();
        targets.DetailScene?.UpdatePlayer();
        targets.HeroItemScene?.UpdatePlayer();
        targets.HeroScreen?.UpdateGui();
        targets.Promotion?.RefreshGui();
        targets.Runes?.RefreshGui();
    }
}
