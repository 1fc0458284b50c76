using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.GuildSetting;

namespace Quilbrook.Realm;

/// <summary>
/// A war between two guilds, which the realm's clock moves on: ready, then the fighting, then rest. Its phases end at
/// fixed times from the pairing, and the fighting's end decides it by the part of each castle that still stands.
/// </summary>
public sealed class GuildWar
{
    public ulong Seq;
    public ulong[] Sides = [0, 0];

    /// <summary>By side: the nation whose heroes that side's enemy may not attack with.</summary>
    public byte[] Bans = [0, 0];

    public DateTime Paired;
    public DateTime ReadyEnd;
    public DateTime WarEnd;
    public DateTime RestEnd;
    public bool Settled;

    /// <summary>By side: 1 for a win, 0 otherwise; and the league points that the war gave or took.</summary>
    public byte[] Won = [0, 0];
    public int[] PointsWon = [0, 0];

    /// <summary>By side: the castle's life and its most when the fighting ended, which the result shows after the castles stand again.</summary>
    public long[] LifeAtEnd = [0, 0];
    public long[] MaxAtEnd = [0, 0];

    public List<GateAttack> Attacks = [];

    public int SideOf(ulong guild) => Sides[0] == guild ? 0 : 1;

    public ulong EnemyOf(ulong guild) => Sides[1 - SideOf(guild)];

    public NGuildWarState StateAt(DateTime now) =>
        now < ReadyEnd ? NGuildWarState.Ready
        : now < WarEnd ? NGuildWarState.War
        : now < RestEnd ? NGuildWarState.Rest
        : NGuildWarState.None;

    /// <summary>Moves the clock of the war so that this phase begins now.</summary>
    public void Begin(NGuildWarState phase, DateTime now)
    {
        var (ready, war, rest) = (
            TimeSpan.FromSeconds(WarWaitTimeMax),
            TimeSpan.FromSeconds(WarTimeMax),
            TimeSpan.FromSeconds(PeaceTimeMax)
        );
        ReadyEnd = phase switch
        {
            NGuildWarState.Ready => now + ready,
            NGuildWarState.War => now,
            NGuildWarState.Rest => now - war,
            _ => now - war - rest,
        };
        (WarEnd, RestEnd) = (ReadyEnd + war, ReadyEnd + war + rest);
    }
}

/// <summary>One attack on a gate: who made it, when, and the damage that the gate took.</summary>
public sealed class GateAttack
{
    public ulong Attacker;
    public ulong AttackerGuild;
    public NGuildGate Gate;
    public string Nickname = "";
    public uint Damage;
    public DateTime At;
}

/// <summary>A guild's part in the wars: its matching, the war it is in or had last, and how many it had today.</summary>
public sealed class GuildWarFront
{
    public DateTime MatchingSince;
    public byte MatchingBan;
    public ulong WarSeq;
    public byte WarsToday;
    public DateTime WarsDay;

    public bool IsMatching => MatchingSince != default;

    public int WarsOn(DateTime now) => WarsDay == now.Date ? WarsToday : 0;
}
