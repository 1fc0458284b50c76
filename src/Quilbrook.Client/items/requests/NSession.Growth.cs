/*
 * Crafting, enhancing, set unlocking, awakening, amplifying and resetting each send one request
 * and apply its reply in a handler: balance and materials, then the item, then the screens.
 * Materials are settled in two ways: ApplyMaterialCounts writes the remaining counts that the
 * reply names, while SubtractMaterials deducts the amounts that were sent.
 * Process_ItemEnhancePoint takes its input from session fields, so m_SelectItemGuid,
 * m_SelectItemInstList and m_SessionAction must be set before it runs. RefreshSelectedHeroStats
 * likewise depends on m_SelectCardGuid.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.User;

namespace Quilbrook.Net;

// Making items from recipes and growing them: enhance points, set bonuses, options and amplification. The realm decides
// every outcome and price; the replies carry the balances, counts and item fields to apply.
public partial class NSession
{
    /// <param name="cashType">Diamonds, tokens or BNB; no other currency is taken from the reply.</param>
    public IEnumerator Process_ItemCombine2(uint make_cnt, uint itemcombine_index, WealthType cashType, List<NetUseMaterial> materials) =>
        Send(
            new WebPacket.ItemCombine2
            {
                UseReTry = false,
                SendPacket =
                {
                    make_cnt = make_cnt,
                    itemcombine_index = itemcombine_index,
                    cashType = (int)cashType,
                    material_item_list = materials,
                },
            },
            reply =>
            {
                var targets = IItemGrowthTargets.Now;
                // Currency and materials are settled before the rewards are looked at, so a reply
                // without packages still charges for the craft.
                PayForCraft(targets.User, cashType, reply);
                ApplyMaterialCounts(targets.Items, reply.mat_m_item_seq, reply.mat_m_item_count);
                var shop = targets.Shop;
                // The pattern matches only a list with at least one entry; null and empty lists
                // both skip the block.
                if (reply.packages is [_, ..] made)
                {
                    NUserInstance.ApplyRewardDatas(made);
                    // Emptied before it is filled, so that the shop presents the heroes of this
                    // craft alone.
                    shop.MadeHeroes.Clear();
                    // Only lines bound for the hero inventory count here, and an index without a
                    // data row is skipped. These instances are built from the row for the
                    // presentation; the rewards themselves were granted by the call above. Two
                    // hero lines and one item line, for example, give two entries.
                    foreach (var hero in made.Where(line => line.RewardReposit == NRewardReposit.CardInven))
                        if (NDataManager.sm_Instance?.FindCardData((int)hero.RewardIndex) is { } row)
                            shop.MadeHeroes.Add(new NCardInstance(row));
                }
                // Which recipes are possible depends on what the bag holds, so this waits until
                // materials and rewards are both applied.
                targets.Items.UpdateItemCombinePossibleList();
                targets.Lobby?.UpdateNewMarks();

                // Made heroes are presented by the shop; otherwise the crafting screen, if there
                // is one, shows the result itself.
                if (shop.MadeHeroes.Count > 0)
                {
                    // The session action is set first, so that it already holds when the
                    // presentation starts.
                    m_SessionAction = NSessionAction.SessionAction_CombineLottery;
                    shop.PresentMade();
                }
                else if (targets.Making is { } making)
                {
                    making.UpdateCombineDataSort(true);
                    making.RefreshLastCombineData();
                    making.UpdatePossibleCombineCategory();
                    making.OnStart_Direct(reply.packages);
                    making.ClearNetUserMat();
                }
                RefreshAfterGrowth(targets);
            },
            () => IItemGrowthTargets.Now.Making?.AllowResend()
        );

    /// <summary>Feeds the materials chosen on the enhance screen to the selected item, or to the charm it carries.</summary>
    public IEnumerator Process_ItemEnhancePoint()
    {
        // An empty selection ends the coroutine before a request is built.
        if (m_SelectItemInstList.Count == 0)
            yield break;

        var guid = m_SelectItemGuid;
        var targets = IItemGrowthTargets.Now;
        // The target may be in the bag or worn. It may also be missing, which the next line allows
        // for.
        var chosen = targets.Items.FindItemInst(guid) ?? targets.Heroes.FindItemInst(guid);
        // True unless the target is itself a charm, and so also when it is not found. During charm
        // enhancing, a weapon sends is_equip_charm 1, meaning the charm inside it, while a loose
        // charm sends 0 because it is the base item.
        var carriesCharm = chosen is null || chosen.GetItemGroup() != NItemGroup.Charm;
        // The request is kept in a variable because the reply handler reads it again. The cap on
        // materials applies before null entries are dropped, so a null among the first slots uses
        // up a place and fewer serials are sent.
        var call = new WebPacket.ItemEnhancePoint
        {
            SendPacket =
            {
                base_item_seq = NEncoder.StrToULong(guid),
                is_equip_charm = (byte)(m_SessionAction == NSessionAction.SessionAction_CharmEnhance && carriesCharm ? 1 : 0),
                material_item_seq =
                [
                    .. m_SelectItemInstList
                        .Take(NConstantsCS.ItemEnhanceDefine.MAX_ITEM_ENHANCE_METERIAL_CNT)
                        .OfType<NItemInstance>()
                        .Select(material => material.ItemSeq),
                ],
            },
        };
        yield return Send(call, reply => EnhancedItem(call.SendPacket, reply));
    }

    /// <summary>
    /// Works from the request that was sent and not from the selection, so the materials removed
    /// are exactly the ones that the realm was told of.
    /// </summary>
    private void EnhancedItem(WebPacket.ItemEnhancePoint.Request sent, WebPacket.ItemEnhancePoint.Response reply)
    {
        var targets = IItemGrowthTargets.Now;
        targets.User.Ruby = (uint)reply.after_ruby;
        // The serials live on in the request, so the selection can be emptied before the materials
        // are removed below.
        m_SelectItemInstList.Clear();
        targets.TopMenu?.UpdatePanelTopMenu();

        if ((targets.Items.FindItemInst(sent.base_item_seq) ?? targets.Heroes.FindItemInst(m_SelectItemGuid)) is { } item)
        {
            var points = (uint)reply.enchance_point;
            // Charm points apply in two cases: the request named the charm inside the item, or the
            // item is a charm. Otherwise the item's own points are set.
            if (sent.is_equip_charm == 1 || item.GetItemGroup() == NItemGroup.Charm)
            {
                // Takes the old and the new points, so it must run before the field is
                // overwritten; the other branch keeps the same order.
                targets.MarkItemEnhance(item.m_CharmEnhancePoint, points);
                item.m_CharmEnhancePoint = points;
            }
            else
            {
                targets.MarkItemEnhance(item.EnhancePoint, points);
                item.SetEnchancePoint(item.GetItemGrade(), points);
            }
        }
        // Each material goes as a whole item, not by count. A zero serial names no item and is
        // skipped, and a null list removes nothing.
        foreach (var seq in sent.material_item_seq ?? [])
            if (seq != 0)
                targets.Items.RemoveItem(NEncoder.ULongToStr(seq));

        // Started after the old and new points are marked and the item is updated.
        targets.Enhance?.BeginEnhancePresent();
        RefreshAfterGrowth(targets);
    }

    /// <summary>
    /// Spends the materials and gold and marks the item as having its set bonus. The item is found
    /// again by serial, in the bag or on a hero, and the flag is passed over if it is in neither.
    /// </summary>
    public IEnumerator Process_ItemSetUnLock(NItemInstance item, uint item_set_unlock_index, List<NetUseMaterial> materials) =>
        Send(
            new WebPacket.ItemSetUnLock
            {
                SendPacket =
                {
                    base_item_seq = item.ItemSeq,
                    item_set_unlock_index = item_set_unlock_index,
                    material_item_list = materials,
                },
            },
            reply =>
            {
                var targets = IItemGrowthTargets.Now;
                targets.User.Gold = reply.after_gold;
                (targets.Items.FindItemInst(item.ItemSeq) ?? targets.Heroes.FindItemInst(item.ItemSeq))?.IsSet = true;
                // The reply gives the counts that remain, so nothing is worked out from the list
                // that was sent.
                ApplyMaterialCounts(targets.Items, reply.mat_m_item_seq, reply.mat_m_item_count);
                RefreshAfterGrowth(targets);
                targets.SetUnlock?.StartDirection();
            }
        );

    /// <summary>Adds an option to the item, for gold and magic stones.</summary>
    public IEnumerator Process_ItemAwaken(NItemInstance item, List<NetUseMaterial> materials) =>
        Send(
            new WebPacket.ItemAwaken
            {
                UseReTry = false,
                SendPacket = { ItemSeq = NEncoder.StrToULong(item.m_ItemGuid), use_material = materials },
            },
            reply => Awakened(item, materials, reply.Gold, reply.ResultItem, panel => panel.ItemAwakePresent(item))
        );

    /// <summary>Rolls the item's options anew.</summary>
    public IEnumerator Process_ItemBuffChange(NItemInstance item, List<NetUseMaterial> materials) =>
        Send(
            new WebPacket.ItemBuffChange
            {
                UseReTry = false,
                SendPacket = { ItemSeq = NEncoder.StrToULong(item.m_ItemGuid), use_material = materials },
            },
            reply => Awakened(item, materials, reply.Gold, reply.ResultItem, panel => panel.ChangeAwalePresent(item))
        );

    /// <summary>
    /// Common to awakening and rerolling, which differ only in the presentation passed in. Without
    /// a result item the gold and materials are still settled and the stats still refreshed, but
    /// the item keeps its options.
    /// </summary>
    private void Awakened(NItemInstance item, List<NetUseMaterial> materials, uint gold, NetItemInfo? result, Action<IAwakenPanel> present)
    {
        var targets = IItemGrowthTargets.Now;
        targets.User.Gold = gold;
        SubtractMaterials(targets.Items, materials);
        targets.TopMenu?.UpdatePanelTopMenu();
        if (result is not null)
        {
            // The item is changed in place, so the panel must be given its old state before the
            // next two lines overwrite it.
            targets.Awaken?.SetOldItemInfo(item);
            item.SetAmplifyPoint(result.item_amp_point);
            // The new options replace the whole list; a reply without any leaves it empty, not
            // null.
            item.BaseInfo.buffs = [.. result.buffs ?? []];
            if (targets.Awaken is { } panel)
                present(panel);
        }
        RefreshSelectedHeroStats(targets);
    }

    /// <param name="protects">Protection tickets; the realm spends them only on a failure that they kept from harm.</param>
    public IEnumerator Process_ItemAmplify(NItemInstance item, List<NetUseMaterial> materials, List<NetUseMaterial>? protects) =>
        Send(
            new WebPacket.ItemAmplify
            {
                UseReTry = false,
                SendPacket =
                {
                    ItemSeq = NEncoder.StrToULong(item.m_ItemGuid),
                    use_material = materials,
                    use_protect = [.. protects ?? []],
                },
            },
            reply =>
            {
                var targets = IItemGrowthTargets.Now;
                targets.User.Gold = reply.Gold;
                // The materials are spent whether the attempt succeeds or fails.
                SubtractMaterials(targets.Items, materials);
                // Tickets go only if the reply reports a failure and at least one was sent. With
                // one ticket, failType 0 leaves it in the bag, while any other value marks the
                // panel and deducts it.
                if (reply.failType != 0 && protects is [_, ..])
                {
                    targets.Awaken?.MarkProtected();
                    SubtractMaterials(targets.Items, protects);
                }
                targets.TopMenu?.UpdatePanelTopMenu();
                // Must precede SetAmplifyPoint, which changes this same instance; the presentation
                // that follows can then set old against new.
                targets.Awaken?.SetOldItemInfo(item);
                item.SetAmplifyPoint(reply.result_item_amp_level);
                targets.Awaken?.ItemAmplifyPresent(reply.IsSucc, reply.failType, item);
                RefreshSelectedHeroStats(targets);
            }
        );

    /// <summary>Clears an item's options and amplification, and refunds part of what they cost.</summary>
    public IEnumerator Process_ItemBuffReset(ulong itemSeq, List<NetUseMaterial>? tickets) =>
        Send(
            new WebPacket.ItemBuffReset { SendPacket = { ItemSeq = itemSeq, use_material = [.. tickets ?? []] } },
            reply =>
            {
                var targets = IItemGrowthTargets.Now;
                SubtractMaterials(targets.Items, tickets);
                if ((targets.Items.FindItemInst(itemSeq) ?? targets.Heroes.FindItemInst(itemSeq)) is { } item)
                {
                    // Amplification and options are both cleared before the panel is told, so that
                    // it draws the emptied item.
                    item.SetAmplifyPoint(0);
                    item.BaseInfo.buffs = [];
                    if (targets.Awaken is { } panel)
                    {
                        panel.UpdatePanelItemInfo(item, false);
                        panel.UpdateInitAmpInfo();
                    }
                }
                // The reward dialog and its message appear only when something is refunded; a null
                // or empty list opens nothing.
                if (reply.packages is [_, ..] refund)
                {
                    var (title, message) = (NUtil.Localize("Item_Amplify_Init_Complete"), NUtil.Localize("Item_Amplify_Init_Result"));
                    ReceiveRewards(targets, refund, dialog => dialog.UpdateMessage(title, message));
                }
                RefreshAfterGrowth(targets);
                targets.ItemScreen?.RefreshHeroInven();
                // The item may be worn by the selected hero, whose stats are rebuilt now that the
                // options are gone.
                RefreshSelectedHeroStats(targets);
            }
        );

    /// <summary>
    /// Writes only the balance of the currency that paid. Any other type matches no case, so all
    /// three balances stay as they were.
    /// </summary>
    private static void PayForCraft(NUserInstance user, WealthType cashType, WebPacket.ItemCombine2.Response reply)
    {
        // Runs while the account still holds the balance from before the craft; after the switch
        // that figure would be lost.
        TrackCraftSpent(user, cashType, reply);
        switch (cashType)
        {
            case WealthType.Bnb:
                user.Bnb = reply.after_bnb;
                break;
            case WealthType.Tavro:
                user.Tavro = reply.after_tavro;
                break;
            case WealthType.Diamond:
                user.Diamond = reply.after_diamond;
                break;
        }
    }

    /// <summary>Tracks what a craft spent of the currency that it was paid in, before the account takes the reply's balance.</summary>
    private static partial void TrackCraftSpent(NUserInstance user, WealthType cashType, WebPacket.ItemCombine2.Response reply);

    /// <summary>Sets each named stack to the count that the reply gives it, when both lists have one entry for each stack.</summary>
    private static void ApplyMaterialCounts(NItemInven bag, string? seqs, string? counts)
    {
        // Both texts are comma lists matched by position. The serials "12,15" with the counts
        // "3,0" set stack 12 to 3 and stack 15 to 0.
        if (string.IsNullOrEmpty(seqs) || string.IsNullOrEmpty(counts))
            return;
        var (stacks, after) = (seqs.Split(','), counts.Split(','));
        // With unequal lengths a count could land on the wrong stack, so the whole update is
        // dropped.
        if (stacks.Length != after.Length)
            return;
        // An empty serial, as a trailing comma leaves, or a count that is not a whole number skips
        // that pair alone.
        foreach (var (stack, count) in stacks.Zip(after))
            if (stack.Length > 0 && Invariant.TryParse(count, out int left))
                bag.UpdateItemCount(stack, left);
    }

    /// <summary>
    /// Deducts what was sent, for replies that name no remaining counts. The bag is keyed by guid
    /// text, hence the conversion from the serial. Null means no materials. It redraws nothing, so
    /// callers refresh their screens afterwards.
    /// </summary>
    private static void SubtractMaterials(NItemInven bag, IEnumerable<NetUseMaterial>? materials)
    {
        foreach (var material in materials ?? [])
            bag.UpdateItemSubCount(NEncoder.ULongToStr(material.ItemSeq), (int)material.UseCount);
    }

    /// <summary>
    /// Shows balances and bag contents as they stand, so it belongs after the changes to both.
    /// </summary>
    private static void RefreshAfterGrowth(IItemGrowthTargets targets)
    {
        targets.TopMenu?.UpdatePanelTopMenu();
        targets.Bag?.UpdateItemInvenGuiBySession(true);
    }

    /// <summary>Rebuilds the stats of the hero that the hero screens show, after one of its items grew.</summary>
    private void RefreshSelectedHeroStats(IItemGrowthTargets targets)
    {
        // If no hero matches the selected guid, the rebuild is skipped but the hero screen is
        // still updated.
        if (targets.Heroes.m_TroopDic.FindCardInst(m_SelectCardGuid) is { } hero)
            targets.RebuildDetailStats(hero);
        targets.HeroScreen?.UpdateGui();
    }
}
