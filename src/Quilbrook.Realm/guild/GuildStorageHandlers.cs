/*
 * Moves items between a player's bag and the guild's shared storage list, which Contents copies
 * into its reply. Deposit checks an entry, spends it from the bag and passes it to Store, which
 * merges it into stored stacks or adds new entries; the player pays gold for the pieces. HandOut
 * goes the other way for one member, paid from the guild's gold and limited by a daily count on
 * the member's record. In both, the price is settled after the loop, when the number of pieces is
 * known.
 */
using Newtonsoft.Json;
using Quilbrook.Data;
using Quilbrook.Guild;
using Quilbrook.Heroes;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Data.NConstantsCS.GuildInven;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>The storage of the caller's guild: what it holds, what members put in, and what one with the right hands out.</summary>
public static class GuildStorageHandlers
{
    /// <summary>The caller's own guild's storage, whatever guild the request names.</summary>
    public static GuildInven.Response Contents(Player player, GuildInven.Request request) =>
        new() { item_list = [.. player.OwnGuild().Storage] };

    /// <summary>Tradeable items of the caller's, for gold per piece; a stack tops up the stored stacks before it takes an entry.</summary>
    public static GuildItemAdd.Response Deposit(Player player, GuildItemAdd.Request request)
    {
        var guild = player.OwnGuild();
        // Kept as long so that the uint counts can be summed without wrapping.
        var pieces = 0L;
        foreach (var entry in request.add_item_list ?? [])
        {
            var owned = player.Items.Get(entry.ItemSeq, ERROR_GUILD_INVEN_NOT_EXIST_ITEM_SEQ);
            var row = ItemBag.RowOf(owned);
            Require(row.IsTrade, ERROR_GUILD_INVEN_ITEM_TRADE_ABLE);
            Require(entry.UseCount > 0 && entry.UseCount <= owned.item_count, ERROR_GUILD_INVEN_ITEM_COUNT);
            player.Items.Spend(entry.ItemSeq, entry.UseCount);
            Store(player, guild, owned, row, entry.UseCount);
            pieces += entry.UseCount;
            guild.Log(
                NGuildHistory.Guild_History_inven_Add,
                player.Now,
                player.Nickname,
                row.m_ItemIndex.ToString(Invariant.Culture),
                entry.UseCount.ToString(Invariant.Culture)
            );
        }
        // A missing or empty list leaves pieces at 0 and is refused here; an entry with a count of
        // 0 has already failed in the loop.
        Require(pieces > 0, ERROR_GUILD_INVEN_ITEM_COUNT);
        var gold = player.Wallet.Pay(WealthType.Gold, pieces * TO_GUILD_GOLD);
        return new() { po_gold = gold, guild_item_list = [.. guild.Storage] };
    }

    /// <summary>Hands stored pieces to a member for the guild's gold; a member receives two a day at most.</summary>
    public static GuildItemOut.Response HandOut(Player player, GuildItemOut.Request request)
    {
        var guild = player.OwnGuild(NGuildAuthority.Gold);
        var receiver = guild.RequireMember(request.toUserSeq);
        var account = Require(player.Transaction.FindPlayer(receiver.Seq), ERROR_GUILD_TARGET_NOT_MEMBER);
        // The daily count is reset when the first hand-out of a new day looks at it; the date
        // itself is written at the end.
        if (receiver.ItemsReceivedOn.Date != player.Now.Date)
            receiver.ItemsReceived = 0;
        var pieces = 0L;
        foreach (var entry in request.out_item_list ?? [])
        {
            // The storage is searched anew for each entry, so two entries that name the same item
            // see the count that the first one left.
            var stored = Require(guild.Storage.Find(item => item.item_seq == entry.ItemSeq), ERROR_GUILD_INVEN_NOT_EXIST_ITEM_SEQ);
            Require(Tables.FindItemData((int)stored.item_index) is not null, ERROR_GUILD_INVEN_NOT_EXIST_ITEM_INDEX);
            Require(entry.UseCount > 0 && entry.UseCount <= stored.item_count, ERROR_GUILD_INVEN_ITEM_OUT_COUNT);
            // The limit counts entries of the request, not pieces: one entry of 50 pieces uses up
            // one receipt.
            Require(receiver.ItemsReceived < MAX_RECV_ITEM_COUNT, ERROR_GUILD_INVEN_RECV_ITEM_CNT);
            account.Items.RequireRoom();
            stored.item_count -= entry.UseCount;
            if (stored.item_count == 0)
                guild.Storage.Remove(stored);
            account.Items.Add((int)stored.item_index, entry.UseCount);
            receiver.ItemsReceived++;
            pieces += entry.UseCount;
            guild.Log(
                NGuildHistory.Guild_History_inven_Out,
                player.Now,
                player.Nickname,
                account.Nickname,
                stored.item_index.ToString(Invariant.Culture),
                entry.UseCount.ToString(Invariant.Culture)
            );
        }
        Require(pieces > 0, ERROR_GUILD_INVEN_ITEM_OUT_COUNT);
        var cost = (ulong)pieces * TO_MEMBER_GOLD;
        // The gold is unsigned, so it must cover the cost before the subtraction, which would
        // otherwise wrap round to a huge number.
        Require(guild.Info.guild_gold >= cost, ERROR_NOT_ENOUGH_GOLD);
        guild.Info.guild_gold -= cost;
        receiver.ItemsReceivedOn = player.Now;
        return new()
        {
            guild_item_list = [.. guild.Storage],
            po_guild_gold = guild.Info.guild_gold,
            po_item_recv_cnt = receiver.ItemsReceived,
        };
    }

    /// <summary>
    /// Puts count pieces of the owned item into the storage. Countable items fill open stacks
    /// first: with a maximum of 100, a stack of 90 and 25 pieces to store, the stack takes 10 and a
    /// new entry holds 15.
    /// </summary>
    private static void Store(Player player, Guild guild, NetItemInfo owned, NItemData row, uint count)
    {
        if (row.IsCountItem)
        {
            // A maximum of 0 or less in the table means that a stack has no limit of its own.
            var most = row.m_ItemCountMax > 0 ? (uint)row.m_ItemCountMax : uint.MaxValue;
            foreach (var stack in guild.Storage.Where(item => item.item_index == owned.item_index && item.item_count < most))
            {
                // The filter lets through stacks below the maximum, so this unsigned subtraction
                // can't wrap; once count is 0, later stacks gain nothing.
                var added = Math.Min(count, most - stack.item_count);
                (stack.item_count, count) = (stack.item_count + added, count - added);
            }
            // The rest is split into full entries and a remainder: 250 pieces with a maximum of
            // 100 become 100, 100 and 50.
            for (; count > 0; count -= Math.Min(count, most))
                Entry(Math.Min(count, most));
            return;
        }
        // Other items take one new entry with the full count and are not merged.
        Entry(count);

        void Entry(uint pieces)
        {
            // A slot is needed for a new entry alone, so a full storage still accepts pieces that
            // fit into its open stacks.
            Require(guild.Storage.Count < MAX_INVEN_SLOT, ERROR_GUILD_INVEN_MAX);
            // The JSON round trip makes a separate object, so later changes to the stored count
            // don't reach the bag's item. The new item_seq tells the entry apart from pieces that
            // the player kept.
            var copy = JsonConvert.DeserializeObject<NetItemInfo>(JsonConvert.SerializeObject(owned))!;
            (copy.item_seq, copy.item_count, copy.card_seq, copy.is_lock) = (
                player.Transaction.Shared<Sequences>().NextItem++,
                pieces,
                0,
                0
            );
            guild.Storage.Add(copy);
        }
    }
}
