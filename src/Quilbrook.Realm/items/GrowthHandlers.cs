/*
 * Makes items from recipes and develops those already owned, through enhance points, set bonuses,
 * options and amplification. The operations share one shape: check the target, spend materials
 * through the bag, pay from the wallet, change the item in place and answer with the new state.
 * Awaken, ChangeOptions and Amplify share the Awakenable gate and the PayAwakening charge, and
 * they build on each other, since amplifying needs the full number of options that awakening adds.
 * ResetOptions undoes both and returns stones.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Data.NConstantsCS;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Making items from recipes, and growing them: enhance points, set bonuses, options and amplification.</summary>
public static class GrowthHandlers
{
    /// <summary>The option buffs that awakening draws from: the ids of <c>content/items/growth.xml</c>.</summary>
    private const int FirstOption = 60001;
    /// <summary>
    /// With FirstOption this spans the ids 60001 to 60006, so the ids must stay consecutive.
    /// </summary>
    private const int OptionCount = 6;

    /// <summary>Pays for a recipe with diamonds, tokens or BNB, spends its pieces and makes the item.</summary>
    public static ItemCombine2.Response Combine(Player player, ItemCombine2.Request request)
    {
        var recipe = Require(Tables.FindItemCombineDataMap((int)request.itemcombine_index), ERROR_ITEM_COMBINE_NOT_EXISTS_XML_DATA);
        var made = Require(recipe.m_ItemData, ERROR_ITEM_COMBINE_NOT_EXISTS_XML_DATA);
        Require(recipe.m_Activity && CraftingLocks.IsOpen(player, recipe), ERROR_ITEM_COMBINE_NOT_EXISTS_XML_DATA);
        // An item that does not stack is made one per request; a count item may be made up to
        // m_ItemCountMax at once, and at least 1 is allowed even if that maximum is 0.
        Require(
            request.make_cnt >= 1 && request.make_cnt <= Math.Max(1, made.IsCountItem ? made.m_ItemCountMax : 1),
            ERROR_ITEM_COMBINE_MAKE_CNT
        );

        var count = (int)request.make_cnt;
        var bag = player.Items;
        // A working list that shrinks as recipe lines claim their pieces, so that no piece serves
        // two lines and whatever is left over can be detected.
        var lines = ItemBag.Once(request.material_item_list);
        foreach (var line in recipe.m_ItemCombineMaterialList)
        {
            var piece = Require(PieceOf(line), ERROR_ITEM_COMBINE_NOT_EXISTS_XML_DATA);
            var offered = lines.FindAll(material => ItemBag.RowOf(bag.Get(material.ItemSeq)).m_MaterialKey == piece.m_MaterialKey);
            // The amount is the line's count times the makes, so a line of 3 for 2 makes asks for
            // 6. Widening to long before multiplying keeps a large product from overflowing an
            // int.
            bag.Spend(offered, (long)line.m_MaterialItemCount * count, row => row.m_MaterialKey == piece.m_MaterialKey);
            lines.RemoveAll(offered.Contains);
        }
        // Pieces that no recipe line claimed cause a refusal instead of being ignored.
        Require(lines.Count == 0, ERROR_ITEM_COMBINE_MATERIAL_SEQ);

        var wallet = player.Wallet;
        switch ((WealthType)request.cashType)
        {
            case WealthType.Diamond:
                wallet.Pay(WealthType.Diamond, (long)recipe.m_Price * count);
                break;
            case WealthType.Tavro:
                wallet.PayTokens(WealthType.Tavro, recipe.m_PriceTavro * count / TokenHandlers.TavroInUsd);
                break;
            case WealthType.Bnb:
                wallet.PayTokens(WealthType.Bnb, recipe.m_PriceTavro * count / TokenHandlers.BnbInUsd);
                break;
            default:
                Require(false, PacketError);
                break;
        }
        // Room is asked for after the pieces are spent, one slot for each item made; count items
        // skip this check.
        if (!made.IsCountItem)
            bag.RequireRoom(count);

        // Taken from the request because the loop above has emptied the working list. The counts
        // are looked up after the grant, and a stack no longer in the bag is reported as 0.
        var spent = request.material_item_list.Select(material => material.ItemSeq).ToList();
        return new()
        {
            packages = player.Grant(Prize.Item(made.m_ItemIndex, count)),
            after_gold = wallet[WealthType.Gold],
            after_ruby = wallet[WealthType.Ruby],
            after_diamond = wallet[WealthType.Diamond],
            after_tavro = wallet.Tavro,
            after_bnb = wallet.Bnb,
            mat_m_item_seq = string.Join(',', spent),
            mat_m_item_count = string.Join(',', spent.Select(seq => bag.Find(seq)?.item_count ?? 0)),
        };
    }

    /// <summary>
    /// Feeds materials to an item, or to the charm that it carries, up to its highest level. The rubies pay for the levels
    /// gained, or for the next level when none is.
    /// </summary>
    public static ItemEnhancePoint.Response Enhance(Player player, ItemEnhancePoint.Request request)
    {
        var bag = player.Items;
        var item = bag.Get(request.base_item_seq, ERROR_ITEM_ENHANCE_POINT_DB_BASE_ITEM);
        var own = ItemBag.RowOf(item);
        // Charm points are the target in two cases: the charm carried inside the item, or a base
        // item that is itself a charm. Only in the first does the row come from charm_item_index
        // instead of the item's own row.
        var ofCharm = request.is_equip_charm == 1 || own.IsCharm;
        var row =
            request.is_equip_charm == 1 ? Require(Tables.FindItemData((int)item.charm_item_index), ERROR_ITEM_ENHANCE_POINT_TYPE) : own;
        Require(row.IsEnhanceAble, ERROR_ITEM_ENHANCE_POINT_TYPE);

        // A missing list becomes an empty one, which the count check below then refuses.
        var seqs = ItemBag.Once(request.material_item_seq ?? []);
        Require(seqs.Count is > 0 and <= ItemEnhanceDefine.MAX_ITEM_ENHANCE_METERIAL_CNT, ERROR_ITEM_ENHANCE_POINT_MATERIAL_CNT);
        Require(!seqs.Contains(item.item_seq), ERROR_ITEM_ENHANCE_POINT_BASE_ITEM_MATERIAL);
        // The sum also does the spending: each material is checked and its whole stack used up as
        // its points are added. The count is read before the spend, because the points are per
        // piece and must be multiplied by the stack's size beforehand.
        var offered = seqs.Sum(seq =>
        {
            var material = bag.Get(seq, ERROR_ITEM_ENHANCE_POINT_DB_MATERLAL_ITEM);
            Require(material.expire_type == NItemExpireType.None, ERROR_ITEM_IS_PERIOD);
            var count = material.item_count;
            return (long)ItemEnhancePoints.GetItemEnhancePoint(ItemBag.RowOf(bag.Spend(seq, count))) * count;
        });

        var held = ofCharm ? item.charm_enhance_point : item.item_enhance_point;
        var most = ItemEnhancePoints.E2EP(row.m_ItemGroup, row.m_ItemGrade, (uint)row.MaxEnhance);
        Require(held < most, ERROR_ITEM_ENHANCE_POINT_TYPE);
        // Points above the cap are lost: with 90 held, a cap of 100 and 30 offered, the result is
        // 100.
        var points = (uint)Math.Min(most, held + offered);
        var level = (int)ItemEnhancePoints.EP2E(row.m_ItemGroup, row.m_ItemGrade, held);
        // Levels are derived from points before and after, so this is 0 when the materials do not
        // reach the next level.
        var gained = (int)ItemEnhancePoints.EP2E(row.m_ItemGroup, row.m_ItemGrade, points) - level;
        var rubies = player.Wallet.Pay(WealthType.Ruby, NDataManager.GetPriceItemEnhanceRuby(level, gained));
        // Must write the same field that held was read from, or the points would move between the
        // item and its charm.
        if (ofCharm)
            item.charm_enhance_point = points;
        else
            item.item_enhance_point = points;
        return new()
        {
            enchance_point = (int)points,
            after_ruby = (int)rubies,
            after_gold = (int)player.Wallet[WealthType.Gold],
        };
    }

    /// <summary>Unlocks the set bonus of a set item at its highest level, for gold and the pieces of its type's unlock row.</summary>
    public static WebPacket.ItemSetUnLock.Response UnlockSet(Player player, WebPacket.ItemSetUnLock.Request request)
    {
        var bag = player.Items;
        var item = bag.Get(request.base_item_seq);
        var row = ItemBag.RowOf(item);
        // The item must belong to a set and its bonus must still be locked, so a second unlock is
        // refused before anything is spent.
        Require(row.m_SetId > 0 && item.is_Set == 0, ERROR_WRONG_MATERIAL_INFO);
        var unlock = Require(Tables.FindItemSetUnLockDataMap((int)request.item_set_unlock_index), ERROR_WRONG_XML_DATA);
        // The request chooses the unlock row, so the row must be tied to the item's type here;
        // otherwise another type's materials would do.
        Require(unlock.m_ItemType == row.m_ItemType, ERROR_WRONG_MATERIAL_INFO);

        var lines = ItemBag.Once(request.material_item_list);
        // Keeps the item being unlocked from being spent as one of its own pieces.
        Require(lines.TrueForAll(line => line.ItemSeq != item.item_seq), ERROR_WRONG_MATERIAL_INFO);
        foreach (
            var (key, needed) in unlock.m_ItemSetUnLockMaterialList.Select(line => (line.m_MaterialItemIndex, line.m_MaterialItemCount))
        )
        {
            // Each material key claims its matching pieces and removes them from the list; any
            // piece left at the end refuses the request.
            var offered = lines.FindAll(line => ItemBag.RowOf(bag.Get(line.ItemSeq)).m_MaterialKey == key);
            bag.Spend(offered, needed, piece => piece.m_MaterialKey == key);
            lines.RemoveAll(offered.Contains);
        }
        Require(lines.Count == 0, ERROR_WRONG_MATERIAL_INFO);

        var gold = player.Wallet.Pay(WealthType.Gold, NConstantsCS.ItemSetUnLock.ITEM_SET_UNLOCK_GOLD);
        item.is_Set = 1;
        var spent = request.material_item_list.Select(line => line.ItemSeq).ToList();
        return new()
        {
            after_gold = gold,
            mat_m_item_seq = string.Join(',', spent),
            mat_m_item_count = string.Join(',', spent.Select(seq => bag.Find(seq)?.item_count ?? 0)),
        };
    }

    /// <summary>Adds one option to gear of grade 3 or more, until its grade's number of options is reached.</summary>
    public static ItemAwaken.Response Awaken(Player player, ItemAwaken.Request request)
    {
        var (item, row) = Awakenable(player, request.ItemSeq);
        // An item without options gets an empty list attached here, so the later Add changes the
        // item itself.
        var options = item.buffs ??= [];
        Require(options.Count < AwakenPrices.MaxOptions(row.m_ItemGrade), ERROR_ITEM_AMPLIFY_WRONG_TARGET);
        // The price depends on how many options the item has before the new one is added.
        var gold = PayAwakening(player, request.use_material, AwakenPrices.Awaken(options.Count));
        // The draw does not look at the options already present, so the same one may appear twice.
        options.Add(new() { buffIdx = (uint)DrawOption(player) });
        return new()
        {
            ResultItem = item,
            Gold = gold,
            StoneCount = Stones(player),
        };
    }

    /// <summary>Draws every option of the item anew.</summary>
    public static ItemBuffChange.Response ChangeOptions(Player player, ItemBuffChange.Request request)
    {
        var (item, _) = Awakenable(player, request.ItemSeq);
        Require(item.buffs is [_, ..], ERROR_ITEM_AMPLIFY_WRONG_TARGET);
        var gold = PayAwakening(player, request.use_material, AwakenPrices.Convert(item.buffs!.Count));
        // Options are replaced in place, so their number stays the same, and a draw may repeat the
        // old value.
        item.buffs.ForEach(option => option.buffIdx = (uint)DrawOption(player));
        return new()
        {
            ResultItem = item,
            Gold = gold,
            StoneCount = Stones(player),
        };
    }

    /// <summary>
    /// Tries the next amplify level of an item whose options are full. A failure keeps, lowers or resets the level as the
    /// level's row draws it; protection keeps the level and is spent only when it prevented a loss, which the reply names.
    /// </summary>
    public static ItemAmplify.Response Amplify(Player player, ItemAmplify.Request request)
    {
        var (item, row) = Awakenable(player, request.ItemSeq);
        var level = (int)item.item_amp_point;
        Require((item.buffs?.Count ?? 0) >= AwakenPrices.MaxOptions(row.m_ItemGrade), ERROR_ITEM_AMPLIFY_WRONG_TARGET);
        Require(level < ItemBuffAwaken.ITEM_BUFF_MAX_AMPLIFY_LEVEL, ERROR_ITEM_AMPLIFY_WRONG_TARGET);
        // Rows are keyed by the level being tried, so an item at level 2 uses the row with
        // amplifyId 3.
        var odds = Require(Tables.m_NItemAmplifyData.Rows.Find(each => each.amplifyId == level + 1), ERROR_ITEM_AMPLIFY_WRONG_XML_DATA);
        // Stones and gold are taken before the roll, so a failed try costs as much as a successful
        // one.
        var gold = PayAwakening(player, request.use_material, AwakenPrices.Amplify(level));

        var protects = ItemBag.Once(request.use_protect);
        var isProtected = protects.Count > 0;
        if (isProtected)
            foreach (var ticket in protects)
                Require(
                    ItemBag.RowOf(player.Items.Get(ticket.ItemSeq)).m_ItemType == NItemType.BrokeAmplifyProtect,
                    ERROR_WRONG_MATERIAL_INFO
                );
        // Protection is checked in full before the roll but not spent yet. The total must match
        // the row's number exactly, so offering more is refused as well as offering less.
        if (isProtected)
            Require(protects.Sum(ticket => (long)ticket.UseCount) == odds.useProtectTicket, ERROR_ITEM_AMPLIFY_NOT_ENOUGH_PROTECT);

        // The rate is a percentage and the dice are given a fraction: 35 becomes 0.35.
        var isSucc = player.Dice.Roll(odds.successRate / 100.0);
        // Type 0 covers both success and a failure that costs nothing; IsSucc in the reply tells
        // them apart.
        var failType = isSucc ? (byte)0 : FailureOf(player, odds);
        // A protected loss spends the tickets and leaves the level untouched. Otherwise type 1
        // lowers it by one, stopping at 0, type 2 sets it to 0, and type 0 keeps it.
        if (isSucc)
            item.item_amp_point = (uint)level + 1;
        else if (failType != 0 && isProtected)
            player.Items.Spend(protects, odds.useProtectTicket, ticket => ticket.m_ItemType == NItemType.BrokeAmplifyProtect);
        else
            item.item_amp_point =
                failType == 1 ? (uint)Math.Max(0, level - 1)
                : failType == 2 ? 0
                : (uint)level;
        return new()
        {
            result_item_amp_level = (byte)item.item_amp_point,
            IsSucc = isSucc,
            failType = failType,
            Gold = gold,
        };
    }

    /// <summary>Clears an item's options and amplification for a reset ticket, and gives back some of the stones they cost.</summary>
    public static ItemBuffReset.Response ResetOptions(Player player, ItemBuffReset.Request request)
    {
        var item = player.Items.Get(request.ItemSeq, ERROR_ITEM_AMPLIFY_NOT_EXISTS_TARGET);
        var options = item.buffs?.Count ?? 0;
        Require(options > 0 || item.item_amp_point > 0, ERROR_ITEM_AMPLIFYRESET_NOT_ENOUGH_AMPLIFY);
        player.Items.Spend(request.use_material, 1, row => row.m_ItemType == NItemType.DisenchantFree);
        // Worked out before the options and level are cleared: 3 options at level 2 return 3 times
        // the first factor plus 2 times the second.
        var refund =
            options * ItemBuffAwaken.ITEM_BUFF_RESET_REWARD_COUNT_FACTOR
            + item.item_amp_point * ItemBuffAwaken.ITEM_BUFF_RESET_AMP_REWARD_COUNT_FACTOR;
        (item.buffs, item.item_amp_point) = (null, 0);
        return new() { packages = player.Grant(Prize.Item((int)ItemBuffAwaken.ITEM_BUFF_RESET_REWARD_ITEM_INDEX, (int)refund)) };
    }

    private static (NetItemInfo Item, NItemData Row) Awakenable(Player player, ulong seq)
    {
        var item = player.Items.Get(seq, ERROR_ITEM_AMPLIFY_NOT_EXISTS_TARGET);
        var row = ItemBag.RowOf(item);
        // Requiring a maximum above 0 also matters to Amplify, whose test for full options would
        // otherwise pass for a grade that allows none.
        Require(row.IsGear && AwakenPrices.MaxOptions(row.m_ItemGrade) > 0, ERROR_ITEM_AMPLIFY_WRONG_TARGET);
        return (item, row);
    }

    /// <summary>Spends the magic stones and pays the gold of an operation, and gives the gold that is left.</summary>
    private static uint PayAwakening(Player player, List<NetUseMaterial>? stones, (int Stones, int Gold) price)
    {
        player.Items.Spend(stones, price.Stones, row => row.m_ItemType == NItemType.MaterialAmplify);
        return player.Wallet.Pay(WealthType.Gold, price.Gold);
    }

    private static int DrawOption(Player player) => FirstOption + player.Dice.Between(0, OptionCount - 1);

    /// <summary>Of the failures, the reset and down rates (in percent) take their share; the rest leaves the level.</summary>
    private static byte FailureOf(Player player, NItemAmplifyData odds)
    {
        // One roll decides among the three outcomes. With a reset rate of 10 and a down rate of
        // 30, rolls 0 to 9 reset, 10 to 39 lower, and 40 upwards keep the level.
        var roll = player.Dice.Between(0, 99);
        return roll < odds.resetRate ? (byte)2
            : roll < odds.resetRate + odds.downRate ? (byte)1
            : (byte)0;
    }

    /// <summary>
    /// Totals the stones over all unworn stacks; the replies call it after payment, so it gives
    /// what remains.
    /// </summary>
    private static int Stones(Player player) =>
        (int)player.Items.Unworn.Where(item => ItemBag.RowOf(item).m_ItemType == NItemType.MaterialAmplify).Sum(item => item.item_count);

    /// <summary>The piece that a recipe's line asks for: its item, or what its sub-recipe makes.</summary>
    private static NItemData? PieceOf(NItemCombineData.NItemCombineMaterialData line) =>
        line.m_MaterialItemData ?? Tables.FindItemCombineDataMap(line.m_MaterialCombineIndex)?.m_ItemData;
}
