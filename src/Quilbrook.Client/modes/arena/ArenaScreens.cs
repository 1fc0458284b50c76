using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>What replies change on the arena's screen: its season and its lists.</summary>
public interface IArenaScreen
{
    void UpdateGui();

    void UpdateArenaInfoListGui();
}

/// <summary>What replies change on a past arena season's ranking.</summary>
public interface IArenaSeasonRanks
{
    void Set(List<NetArenaUserHallOfFameInfo>? rows);
}
