using Quilbrook.Net;
using static Quilbrook.Modes.NRaidBossInvenGui;

namespace Quilbrook.Modes;

/// <summary>What replies change on the raids' list of bosses.</summary>
public interface IRaidBossList
{
    List<NUpdateRaidBossInfo> RaidInfoList { get; }

    NUpdateRaidBossInfo? FindRaidInfo(ulong raidSeq);

    void UpdateRaidInven(List<NetRaidInfo> list, RaidToggleType tab);

    void UpdateSelect(NUpdateRaidBossInfo? row);
}

/// <summary>What replies change on the raid's panel beside the list, which opens a boss's details.</summary>
public interface IRaidInfoPanel
{
    void OpenRaidDetailInfo(NUpdateRaidBossInfo? row);
}

/// <summary>What replies change on a boss's details.</summary>
public interface IRaidDetail
{
    NetRaidDetailInfo? Detailinfo { get; }

    void InitRaidDetailInfo(NUpdateRaidBossInfo row, NetRaidDetailInfo? detail);

    void UpdateGui();
}

/// <summary>What replies change on a raid's ranking.</summary>
public interface IRaidRanks
{
    void InitRaidRankList(List<RaidRankingInfo>? list);
}
