using Quilbrook.Data;

namespace Quilbrook.User;

/// <summary>What replies change on the league's and the live duel's screen: the record and the rankings.</summary>
public interface ILeagueScreen
{
    void UpdateGuiByPvpInfo();

    void UpdateGuiByPvpRankingLists();
}

/// <summary>What replies change on the dialog that starts a league battle: its troop's formation.</summary>
public interface IChallengeStartDialog
{
    void UpdateGui(NFormationType formation);
}
