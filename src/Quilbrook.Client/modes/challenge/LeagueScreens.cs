using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>What replies change on the paid choice of opponents.</summary>
public interface ILeagueMatchList
{
    void UpdateMathObjs();

    void CloseMatchGui();
}

/// <summary>What replies change on a past season's hall of fame.</summary>
public interface ILeagueSeasonRanks
{
    void Set(List<NetHallOfFameInfo>? rows);

    void OnClick_Close();
}

/// <summary>What replies change on the league's history.</summary>
public interface ILeagueHistory
{
    void UpdateGuiByPvpHistoryList(List<NetPvpHistoryInfo>? history);
}
