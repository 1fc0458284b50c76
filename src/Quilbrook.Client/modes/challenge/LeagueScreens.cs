using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>What replies change on the league's and the live duel's screen: the record and the rankings.</summary>
public interface ILeagueScreen
{
    void UpdateGuiByPvpInfo();

    void UpdateGuiByPvpRankingLists();
}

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

/// <summary>What replies change on the dialog that starts a league battle: its troop's formation.</summary>
public interface IChallengeStartDialog
{
    void UpdateGui(NFormationType formation);
}
