/*
 * Runs the daily dungeons and keeps what the current visit owes. Start checks the stage, the
 * weekday and the day's wins, then stores the price in DailyVisits without taking it; Clear, in
 * the callback it gives StageBattles.Report, counts the win and collects that price. Start has to
 * come first, because Clear reads both dues as they stand.
 */
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Data.NConstantsCS;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>The player's visits to the daily dungeons. The first win of a day is free, and only a win is paid for.</summary>
public sealed class DailyVisits : PlayerState
{
    /// <summary>When the battle that was won last began: a win after midnight still belongs to the day before.</summary>
    public DateTime LastWin;
    public byte WinsThatDay;

    /// <summary>What the battle that was started last will cost.</summary>
    public uint RubiesDue;
    public NetUseMaterial? TicketDue;

    public byte WinsToday() => WinsOn(Owner.Now);

    /// <summary>
    /// A last win on another date reads as 0, so nothing has to reset the count at midnight. A
    /// battle begun at 23:55 and won at 00:05 counts for the first date, and WinsToday at 00:05
    /// gives 0.
    /// </summary>
    public byte WinsOn(DateTime day) => LastWin.Date == day.Date ? WinsThatDay : default;

    /// <summary>The account's daily stones: today's free start, 1 until the day's first win and 0 after it.</summary>
    public uint FreeStarts() => WinsToday() == 0 ? 1u : 0u;
}

public static class DailyDungeonHandlers
{
    public static DailyDungeonInfo.Response Info(Player player, DailyDungeonInfo.Request request)
    {
        var wins = player.State<DailyVisits>().WinsToday();
        return new() { CanFreeStart = wins == 0, DailyStartCount = wins };
    }

    [StartsBattle]
    public static DailyDungeonStart.Response Start(Player player, DailyDungeonStart.Request request)
    {
        var visits = player.State<DailyVisits>();
        var stage = StageBattles.Find(request.StageIndex, NGameMode.DailyDungeon);
        var dungeon = Tables.DATA_DAILY_DUNGEON_LIST.Find(row => row.DayOfWeek == request.dayOfWeek);
        // A weekday without a dungeon yields null, which the comparison with true turns into a
        // refusal.
        Require(dungeon?.stageData.Exists(entry => entry.stageId == stage.m_StageIndex) == true, ERROR_STAGE_DATA_ERROR);
        // The limit is on wins, so a start that was not won uses none of it up.
        Require(visits.WinsToday() < DailyDungeon.DAILY_MAX_START_COUNT, ERROR_DAILY_DUNGEON_MAX_START);

        var isToday = request.dayOfWeek == player.Now.DayOfWeek;
        (visits.RubiesDue, visits.TicketDue) = (0, null);
        // Before the day's first win only today's dungeon may start, and both dues stay empty.
        // After it other weekdays are allowed too, and a ticket with a nonzero ItemSeq takes
        // precedence over rubies.
        if (visits.WinsToday() == 0)
            Require(isToday, ERROR_DAILY_DUNGEON_NOT_CLEAR);
        else if (request.freeTicket is { ItemSeq: not 0 } ticket)
            visits.TicketDue = CheckTicket(player, ticket);
        else
            visits.RubiesDue = CheckRubies(player, request, NDailyDungeonData.RubyPrice(stage.m_LevelOfDifficulty, isToday));
        return new() { GameKey = StageBattles.Open(player, stage, request.select_troops_no) };
    }

    public static DailyDungeonClear.Response Clear(Player player, DailyDungeonClear.Request request) =>
        StageBattles.Report<DailyDungeonClear.Response>(
            player,
            request.result,
            NGameMode.DailyDungeon,
            (attempt, stage) =>
            {
                // Both new values are computed before either field is assigned, so WinsOn still
                // sees the previous win: 2 on the same date become 3, and a win from another date
                // gives 1.
                var visits = player.State<DailyVisits>();
                (visits.WinsThatDay, visits.LastWin) = ((byte)(visits.WinsOn(attempt.Started) + 1), attempt.Started);
                player.State<Achievements>().Count(NAchieveDetailType.Daily_StageClear);
                if (visits.TicketDue is { } ticket)
                    player.Items.Spend(ticket.ItemSeq, ticket.UseCount);
                return new()
                {
                    AfterRuby = player.Wallet.Pay(WealthType.Ruby, visits.RubiesDue),
                    freeTicket = visits.TicketDue,
                    game_result = StageBattles.Pay(player, attempt, stage),
                };
            }
        );

    private static NetUseMaterial CheckTicket(Player player, NetUseMaterial ticket)
    {
        // Only checks the stack; Clear does the spending. An item without data fails the type
        // test.
        var stack = player.Items.Get(ticket.ItemSeq);
        Require(
            Tables.FindItemData(stack.item_index)?.m_ItemType == NItemType.FreeTicketDailyDungeon,
            ERROR_DAILY_DUNGEON_FREE_TICKET_TYPE
        );
        Require(ticket.UseCount == DailyDungeon.NEED_TICKET && stack.item_count >= ticket.UseCount, ERROR_DAILY_DUNGEON_FREE_TICKET_COUNT);
        return ticket;
    }

    private static uint CheckRubies(Player player, DailyDungeonStart.Request request, uint price)
    {
        // The request must choose rubies explicitly; the balance is compared here, and Clear pays.
        Require(request.isRuby == 1, ERROR_NOT_ENOUGH_DAILYDUNGEON);
        Require(player.Wallet[WealthType.Ruby] >= price, ERROR_NOT_ENOUGH_RUBY);
        return price;
    }
}
