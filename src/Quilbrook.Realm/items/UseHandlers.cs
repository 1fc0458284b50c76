using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using WebPacket;
using static Quilbrook.Data.NConstantsCS;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>The account's timed buffs from buff items. An expired one is dropped when the account logs in.</summary>
public sealed class AccountBuffs : PlayerState
{
    public List<NetBuffInfo> Running = [];
}

/// <summary>Using up an item of the bag, and lifting the time limit of an item or a hero with a ticket.</summary>
public static class UseHandlers
{
    /// <summary>An inventory box adds one extension step of room to the bag, for nothing.</summary>
    public static InvenBoxExtend.Response OpenBox(Player player, InvenBoxExtend.Request request)
    {
        UseOne(player, request.ItemSeq, NItemType.InvenBox);
        var most = (uint)RoomExtension.Most(isItemInven: true);
        Require(player.Items.Slots < most, ERROR_BOXEXTEND_MAX_ITEM);
        player.Items.Slots = Math.Min(most, player.Items.Slots + (uint)RoomExtension.Step(isItemInven: true));
        return new() { item_inven_max_count = player.Items.Slots, card_inven_max_count = player.Heroes.Slots };
    }

    /// <summary>A formation box raises every formation by one level, as far as the highest.</summary>
    public static ItemFormationBox.Response OpenFormationBox(Player player, ItemFormationBox.Request request)
    {
        UseOne(player, request.ItemSeq, NItemType.FormationBox);
        var formations = player.Decks.Formations;
        Require(
            new[] { formations.fmt_32_level, formations.fmt_23_level, formations.fmt_41_level, formations.fmt_14_level }.Any(level =>
                level < Troops.maxLevel
            ),
            ERROR_FORMATION_ENHANCE_MAX_LEVEL
        );
        formations.fmt_32_level = Raised(formations.fmt_32_level);
        formations.fmt_23_level = Raised(formations.fmt_23_level);
        formations.fmt_41_level = Raised(formations.fmt_41_level);
        formations.fmt_14_level = Raised(formations.fmt_14_level);
        return new()
        {
            formationLevel = new()
            {
                Formation_32 = (byte)formations.fmt_32_level,
                Formation_23 = (byte)formations.fmt_23_level,
                Formation_41 = (byte)formations.fmt_41_level,
                Formation_14 = (byte)formations.fmt_14_level,
            },
        };
    }

    public static ItemAccountExpUse.Response UseExperience(Player player, ItemAccountExpUse.Request request)
    {
        var row = UseOne(player, request.ItemSeq, NItemType.AccountExpItem);
        player.Account.AddExp(row.m_AccountExp);
        return new() { userExp = player.Account.Exp };
    }

    /// <summary>A buff item starts its first buff for the buff's time, or lengthens the running one.</summary>
    public static BuffItemUse.Response UseBuff(Player player, BuffItemUse.Request request)
    {
        var row = UseOne(player, request.ItemSeq, NItemType.BuffItem);
        var buff = Require(row.m_BuffList?.FirstOrDefault(), ERROR_BUFF_ITEM_SEL_DB);
        var running = player.State<AccountBuffs>().Running;
        running.RemoveAll(entry => entry.end_date <= player.Now);
        var entry = running.Find(entry => entry.buff_index == buff.m_BuffIndex);
        if (entry is null)
            running.Add(entry = new() { buff_index = (uint)buff.m_BuffIndex, end_date = player.Now });
        entry.buff_type = (uint)buff.GetBuffType();
        entry.end_date = entry.end_date.AddSeconds(buff.m_BuffTime);
        return new() { buffInfo = entry };
    }

    public static void AddToLogin(Player player, UserLogin.Response reply)
    {
        var running = player.State<AccountBuffs>().Running;
        running.RemoveAll(entry => entry.end_date <= player.Now);
        reply.buffList = [.. running];
    }

    public static RemovePeriodOfItem.Response LiftItemLimit(Player player, RemovePeriodOfItem.Request request)
    {
        var item = player.Items.Get(request.ItemSeq, ERROR_REMOVE_PERIOD_NOT_FOUND_TAGET);
        var row = ItemBag.RowOf(item);
        SpendTicket(
            player,
            item.expire_type,
            request.UseTicket,
            request.use_material,
            seal => PeriodSeals.Fits(seal, row.m_ItemType, row.m_ItemGrade)
        );
        (item.expire_type, item.expire_date) = (NItemExpireType.None, default);
        return new() { ResultItemInfo = item, TicketCount = 1 };
    }

    public static RemovePeriodOfCard.Response LiftHeroLimit(Player player, RemovePeriodOfCard.Request request)
    {
        var hero = player.Heroes.Get(request.CardSeq, ERROR_REMOVE_PERIOD_NOT_FOUND_TAGET);
        SpendTicket(
            player,
            hero.expire_type,
            request.UseTicket,
            request.use_material,
            seal => seal.m_ItemType == NItemType.CardPeriodRemove
        );
        (hero.expire_type, hero.expire_date) = (NItemExpireType.None, default);
        return new() { ResultCardInfo = hero, TicketCount = 1 };
    }

    /// <summary>Uses one piece of an item of the given type and gives its row.</summary>
    private static NItemData UseOne(Player player, ulong seq, NItemType type)
    {
        var row = ItemBag.RowOf(player.Items.Get(seq));
        Require(row.m_ItemType == type, ERROR_WRONG_MATERIAL_INFO);
        player.Items.Spend(seq);
        return row;
    }

    private static int Raised(int level) => Math.Min(Troops.maxLevel, level + 1);

    /// <summary>Only one ticket lifts a limit here: the realm sells no lifting for diamonds.</summary>
    private static void SpendTicket(
        Player player,
        NItemExpireType limit,
        bool useTicket,
        List<NetUseMaterial>? tickets,
        Predicate<NItemData> fits
    )
    {
        Require(limit is NItemExpireType.PeriodEnable or NItemExpireType.PeriodDisable, ERROR_REMOVE_PERIOD_WRONG_TARGET);
        Require(useTicket, ERROR_REMOVE_PERIOD_NOT_ENOUGH_TICKET);
        player.Items.Spend(tickets, 1, fits);
    }
}
