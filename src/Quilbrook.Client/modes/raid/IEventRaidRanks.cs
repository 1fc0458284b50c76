using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>What replies change on the event raid's ranking.</summary>
public interface IEventRaidRanks
{
    void InitRaidRankList(RaidRankingInfo? myRank, List<RaidRankingInfo>? rankList);
}
