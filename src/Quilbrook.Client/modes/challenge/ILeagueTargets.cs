using System.Runtime.CompilerServices;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.Social;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>
/// What the replies of the league, the live duel and the friendly match change: the stores of the record, the wallet, the
/// decks, a visit and the duel's connection, which live as long as the session, and the screens that show them, each null
/// while it is closed.
/// </summary>
public interface ILeagueTargets
{
    /// <summary>The targets that answer now: the live ones, or those that a test recorded.</summary>
    static ILeagueTargets Now => ReplyTargets.Of<ILeagueTargets>();

    NChallengeInven League { get; }

    NUserInstance User { get; }

    NCardTroopInven Troops { get; }

    NVisitInven Visit { get; }

    NetPvpManager Duel { get; }

    ILeagueScreen? LeagueScreen { get; }

    ILeagueMatchList? MatchList { get; }

    ILeagueSeasonRanks? SeasonRanks { get; }

    ILeagueHistory? History { get; }

    IDuelChat? DuelChat { get; }

    ITopMenu? TopMenu { get; }

    IDeckScene? Scene { get; }

    /// <summary>Tells of the season's rewards, which come by post.</summary>
    void AnnounceSeasonReward(uint rowId, uint secondRowId);

    /// <summary>The post box is fetched again, for a reward that a letter brings.</summary>
    void ExpectPost();

    /// <summary>Opens the live duel's matching panel, unless it is open.</summary>
    void OpenDuelMatching();

    /// <summary>Opens the chosen opponent's details, unless they are open.</summary>
    void OpenRivalDetail();

    /// <summary>A box with the key's text and an OK button.</summary>
    void Notify(string textKey);

    /// <summary>Keeps the friend played, whom the friends' screen picks again when the match is over.</summary>
    void MarkFriendReturn(ulong userSeq);
}

internal sealed partial class LiveLeagueTargets : ILeagueTargets
{
    public NChallengeInven League => ReplyTargets.Required(NChallengeInven.sm_Instance);

    public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

    public NCardTroopInven Troops => ReplyTargets.Required(NCardTroopInven.sm_Instance);

    public NVisitInven Visit => ReplyTargets.Required(NVisitInven.sm_Instance);

    public NetPvpManager Duel => ReplyTargets.Required(NetPvpManager.sm_Instance);

    public ILeagueScreen? LeagueScreen => NSceneChallengeRootGui.sm_Instance;

    public ILeagueMatchList? MatchList => NPanelChallengeSelectMatchGui.sm_Instance;

    public ILeagueSeasonRanks? SeasonRanks => NPanelChallengeSeasonRankGui.sm_Instance;

    public ILeagueHistory? History => NChallengeHistoryListGui.sm_Instance;

    public IDuelChat? DuelChat => NDualChatWindowGui.sm_Instance;

    public partial ITopMenu? TopMenu { get; }

    public IDeckScene? Scene => NManagerBase.sm_BaseInstance;

    public void AnnounceSeasonReward(uint rowId, uint secondRowId) => NChallengeRewardNoticeGui.Announce(rowId, secondRowId);

    public void ExpectPost() => ModeEvents.ExpectPost();

    public void OpenDuelMatching() => NPanelChallengeManualMatchGui.Open();

    public void OpenRivalDetail() =>
        Dialogs.OpenOnce<NPanelChallengeSelectMatchDetailGui>(NConstants.NPanelChallengeSelectMatchDetailGui_Path);

    public void Notify(string textKey) => NOkMessageBox.Notify(textKey);

    public void MarkFriendReturn(ulong userSeq) => NSceneFriendRootGui.m_SelectUserSeq = userSeq;

    [ModuleInitializer]
    internal static void Register() => ReplyTargets.SetLive<ILeagueTargets>(new LiveLeagueTargets());
}
