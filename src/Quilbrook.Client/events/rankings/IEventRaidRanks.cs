using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>What replies change on the event raid's ranking.</summary>
public interface IEventRaidRanks
{
    void InitRaidRankList(RaidRankingInfo? myRank, List<RaidRankingInfo>? rankList);
}
