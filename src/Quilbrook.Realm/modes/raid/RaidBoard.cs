using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.Raid;

namespace Quilbrook.Realm;

/// <summary>The raid bosses of the whole realm. Every raid row always has one boss running or about to start.</summary>
public sealed class RaidBoard
{
    /// <summary>A boss's life for each of its levels.</summary>
    public const long LifePerLevel = 20_000;

    public ulong LastSeq;
    public List<RaidBoss> Bosses = [];

    public RaidBoss? Find(ulong seq) => Bosses.Find(boss => boss.Seq == seq);

    /// <summary>
    /// Ends the bosses whose time is up, forgets those long ended, and lines up the next boss of each raid row and of each
    /// raid event.
    /// </summary>
    public void Refresh(Transaction transaction)
    {
        var now = transaction.Now;
        Bosses.RemoveAll(boss => !boss.IsEvent && boss.End.AddDays(RAID_END_TIME) < now);
        RaidEventBoss.Refresh(this, transaction);
        foreach (var row in Tables.DATA_RAIDINFO_MAP.Values)
        {
            var latest = Bosses.FindLast(boss => boss.RaidIdx == row.m_Id);
            if (latest is null || latest.End <= now)
                Open(transaction, row, latest is null ? now : Max(latest.End.AddHours(NEXT_RAID_TIME), now));
        }
    }

    /// <summary>A new boss of a raid row, which the seeded rivals attack once it runs.</summary>
    public RaidBoss Open(Transaction transaction, NRaidInfoData row, DateTime start)
    {
        // A raid event's boss goes by the event's run.
        do LastSeq++;
        while (RaidEventBoss.IsEventRun(transaction, LastSeq) || Find(LastSeq) is not null);
        var boss = new RaidBoss
        {
            Seq = LastSeq,
            RaidIdx = row.m_Id,
            Level = (byte)row.m_Level,
            MaxHP = row.m_Level * LifePerLevel,
            CurHP = row.m_Level * LifePerLevel,
            Start = start,
            End = start.AddDays(RAID_END_TIME),
            Attribute = row.m_Attribute,
        };
        Bosses.Add(boss);
        if (start <= transaction.Now)
            foreach (var (position, name) in Rivals.Seeded.Index())
            {
                var rival = Rivals.Named(transaction, name);
                boss.StandingOf(rival.Seq).Attacks++;
                boss.Strike(rival, boss.MaxHP * (3 + position * 2) / 100, transaction.Now);
            }
        return boss;
    }

    private static DateTime Max(DateTime a, DateTime b) => a > b ? a : b;
}

/// <summary>One boss: its life, which all attackers share, and each attacker's standing.</summary>
public sealed class RaidBoss
{
    public ulong Seq;
    public int RaidIdx;
    public byte Level;
    public long MaxHP;
    public long CurHP;
    public DateTime Start;
    public DateTime End;
    public NAttribute Attribute;

    /// <summary>The raid event's boss, whose raid number is the event's run and whose stage is its raid index.</summary>
    public bool IsEvent;
    public Dictionary<ulong, RaidStanding> Standings = [];

    public RaidProgress StateAt(DateTime now) =>
        now < Start ? RaidProgress.Ready
        : now < End && CurHP > 0 ? RaidProgress.Progress
        : RaidProgress.End;

    public RaidStanding StandingOf(ulong player) => Standings.TryGetValue(player, out var standing) ? standing : Standings[player] = new();

    /// <summary>Takes an attack's damage, no more than the life that is left, and counts its points; a fatal blow ends the raid.</summary>
    /// <param name="points">The points that the attack earns, the damage dealt when not given.</param>
    public long Strike(Player attacker, long damage, DateTime now, long points = -1)
    {
        var dealt = Math.Clamp(damage, 0, CurHP);
        CurHP -= dealt;
        var standing = StandingOf(attacker.Seq);
        standing.Points += points < 0 ? dealt : points;
        standing.LastTime = now;
        if (CurHP == 0 && End > now)
            End = now;
        return dealt;
    }

    /// <summary>The attackers from the highest score down; among equal scores the one who got there first.</summary>
    public List<(ulong Player, RaidStanding Standing)> Ranking() =>
        [
            .. Standings
                .Where(entry => entry.Value.Attacks > 0)
                .OrderByDescending(entry => entry.Value.Points)
                .ThenBy(entry => entry.Value.LastTime)
                .Select(entry => (entry.Key, entry.Value)),
        ];

    /// <summary>The player's place, 0 for one who has not attacked.</summary>
    public uint RankOf(ulong player) => (uint)(Ranking().FindIndex(entry => entry.Player == player) + 1);

    public NetRaidInfo Describe(ulong player, DateTime now)
    {
        var standing = Standings.GetValueOrDefault(player);
        var state = StateAt(now);
        return new()
        {
            RaidSeq = Seq,
            RaidIdx = (uint)RaidIdx,
            RaidLevel = Level,
            MaxHP = MaxHP,
            CurHP = (uint)CurHP,
            StartDateTime = Start,
            EndDateTime = End,
            IsProgress = state,
            attribute = Attribute,
            IsEvent = IsEvent,
            AttackCount = standing?.Attacks ?? 0,
            CanRecvReward = state == RaidProgress.End && standing is { Attacks: > 0, Rewarded: false },
        };
    }
}

/// <summary>What one account has done to one boss.</summary>
public sealed class RaidStanding
{
    public long Points;
    public byte Attacks;
    public DateTime LastTime;
    public bool Rewarded;
}
