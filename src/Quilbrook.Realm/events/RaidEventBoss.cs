using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>
/// The raid event's own boss: a raid of the stage that the event names, which every account strikes from the event's start
/// to its settlement. Its raid number is the event's run, as the event page names it. Each blow earns the striker the points
/// by which the event ranks its raiders, and a ranked raider a rank reward.
/// </summary>
public static class RaidEventBoss
{
    /// <summary>The event's values: the boss's stage, and the entries that the event pays for.</summary>
    private const int StageField = 1;
    private const int FreeEntriesField = 7;

    /// <summary>The player's values: points, entries taken, a rank reward due.</summary>
    private const int Points = 1;
    private const int EntriesTaken = 2;
    private const int RewardDue = 4;

    /// <summary>Lines up the boss of each raid event that has begun, and lets go of those whose event has closed.</summary>
    public static void Refresh(RaidBoard board, Transaction transaction)
    {
        var running = Running(transaction).ToList();
        board.Bosses.RemoveAll(boss => boss.IsEvent && !running.Exists(info => Belongs(boss, info)));
        foreach (var info in running)
            if (!board.Bosses.Exists(boss => Belongs(boss, info)) && Tables.FindStageData(info.Data(StageField)) is { } stage)
                board.Bosses.Add(Open(info, stage));
    }

    /// <summary>The runs of the raid events, which no other boss's number may take.</summary>
    public static bool IsEventRun(Transaction transaction, ulong seq) => Running(transaction).Any(info => info.eventOrder == seq);

    /// <summary>Pays an entry from the event's allowance while it lasts; false when the entry is to be paid as any raid's.</summary>
    public static bool TakeFreeEntry(Player player, RaidBoss boss)
    {
        var (definition, own) = Records(player, boss);
        if (own.UserData(EntriesTaken) >= definition.Data(FreeEntriesField))
            return false;
        own.SetUserData(EntriesTaken, own.UserData(EntriesTaken) + 1);
        return true;
    }

    /// <summary>Adds an attack's points to the striker's event record, which the reply carries back.</summary>
    public static NetEventInfo Score(Player player, RaidBoss boss, long points)
    {
        var (definition, own) = Records(player, boss);
        own.SetUserData(Points, (int)Math.Min(own.UserData(Points) + points, int.MaxValue));
        if (own.UserData(Points) > 0)
            own.SetUserData(RewardDue, 1);
        return player.State<EventProgress>().View(definition);
    }

    private static RaidBoss Open(NetEventInfo info, NStageData stage)
    {
        var level = (byte)Math.Clamp(stage.m_StageLevel, 1, byte.MaxValue);
        var leader = stage.m_SpawnWaveTroopList.FirstOrDefault()?.FindCardDataByClass(NConstantsCS.Troops.Mob_Class_Raid);
        return new()
        {
            Seq = info.eventOrder,
            RaidIdx = stage.m_StageIndex,
            IsEvent = true,
            Level = level,
            MaxHP = level * RaidBoard.LifePerLevel,
            CurHP = level * RaidBoard.LifePerLevel,
            Start = info.beginDate,
            End = info.eventResetDate,
            Attribute = leader?.m_Attribute ?? NAttribute.None,
        };
    }

    private static (NetEventInfo Definition, NetEventInfo Own) Records(Player player, RaidBoss boss)
    {
        var definition = Require(Running(player.Transaction).FirstOrDefault(info => Belongs(boss, info)), ERROR_EVENT_CLEAR_TIME);
        return (definition, player.State<EventProgress>().Of(definition));
    }

    private static IEnumerable<NetEventInfo> Running(Transaction transaction) =>
        transaction
            .Shared<EventCalendar>()
            .Begun(transaction.Now)
            .Where(info => info.eventType == NEventType.Raid && info.Data(StageField) > 0);

    private static bool Belongs(RaidBoss boss, NetEventInfo info) =>
        boss.IsEvent && boss.Seq == info.eventOrder && boss.Start == info.beginDate;
}
