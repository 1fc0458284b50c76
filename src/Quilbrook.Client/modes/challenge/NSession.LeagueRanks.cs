/*
 * Sends the requests for the league's rankings, hall of fame and history, and hands each reply to
 * the league's data or to the screen that shows it. The ranking lists go through TakeRankers,
 * which stores the rows before the league screen redraws; the hall of fame keeps the same order on
 * its own. Visiting a hall-of-fame player instead fills the shared visit data and loads the lobby.
 * Targets are looked up when the reply arrives, and a screen that is absent by then is skipped.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Social;

namespace Quilbrook.Net;

// The league's rankings, its hall of fame and its history.
public partial class NSession
{
    public IEnumerator Process_PvpThisWeeklyRank() =>
        Send(new WebPacket.PvpThisWeeklyRank(), reply => TakeRankers(RankingsType.High, true, reply.rank_list));

    public IEnumerator Process_PvpFriendRank() =>
        Send(new WebPacket.PvpFriendRank(), reply => TakeRankers(RankingsType.Friend, true, reply.rank_list));

    public IEnumerator Process_PvpMyRank() =>
        Send(new WebPacket.PvpMyRank(), reply => TakeRankers(RankingsType.MyRnak, true, reply.rank_list));

    /// <summary>A page of a tier group's rankers; from an offset of 1 on, the rows are appended to those held.</summary>
    public IEnumerator Process_PvpTierRank(TierGroup tierGroup, int offsetRank) =>
        Send(
            new WebPacket.PvpTierRank
            {
                SendPacket = { tierGroup = tierGroup == TierGroup.None ? TierGroup.Brons : tierGroup, offsetRank = offsetRank },
            },
            reply => TakeRankers(RankingsType.Tier, offsetRank < 1 || reply.rank_list is null, reply.rank_list)
        );

    public IEnumerator Process_PvpHallOfFameRank() =>
        Send(
            new WebPacket.PvpHallOfFameRank(),
            reply =>
            {
                var targets = ILeagueTargets.Now;
                targets.League.OnRecv_Hof(reply.rank_list);
                targets.LeagueScreen?.UpdateGuiByPvpRankingLists();
            }
        );

    /// <summary>
    /// The ranks go straight to the season's window without being kept in the league's data, and a
    /// failed request closes that window.
    /// </summary>
    public IEnumerator Process_PvpHallOfFameRankSeasonInfo(uint season) =>
        Send(
            new WebPacket.PvpHallOfFameRankSeasonInfo { SendPacket = { SeasonNumber = season } },
            reply => ILeagueTargets.Now.SeasonRanks?.Set(reply.rank_list),
            failed: () => ILeagueTargets.Now.SeasonRanks?.OnClick_Close()
        );

    /// <summary>Visits a player of the hall of fame, with the deck that player had then.</summary>
    public IEnumerator Process_PvpHallOfFameRankUserInfo(NPvpUserRankInfo? rank_info)
    {
        // A missing row sends nothing, yet the caller still gets an enumerator it can run, one
        // that yields once and ends.
        if (rank_info is null)
            return Nothing();
        return Send(
            new WebPacket.PvpHallOfFameRankUserInfo
            {
                SendPacket = { SeasonNumber = rank_info.SeasonNumber, Rank = (ushort)rank_info.rank },
            },
            reply =>
            {
                var visit = ILeagueTargets.Now.Visit;
                visit.m_From = NVisitInven.VisitFrom.PvpHOF;
                // The identity comes from the ranking row that was picked, while the experience,
                // the state and the deck below come from the reply.
                visit.SetFriendInfo(
                    new()
                    {
                        user_seq = NEncoder.ULongToStr(rank_info.user_seq),
                        nick_name = rank_info.nick_name,
                        master_card_index = rank_info.master_card_index,
                        user_exp = reply.user_exp,
                        state = reply.state,
                    }
                );
                visit.SetTroop(TroopType.Troop_Pvp, reply.pvp_deck);
                (m_ToSubSceneStage, m_SessionAction) = (NSceneStage.SceneStage_Lobby, NSessionAction.SessionAction_Visit);
                // Loading starts last, so the visit's data, the destination and the visit action
                // are already set when the scene changes.
                Load(NSceneStage.SceneStage_LobbyLoading);
            }
        );

        static IEnumerator Nothing()
        {
            yield return null;
        }
    }

    public IEnumerator Process_PvpHistoryInfo() =>
        Send(new WebPacket.PvpHistoryInfo(), reply => ILeagueTargets.Now.History?.UpdateGuiByPvpHistoryList(reply.pvphistory_list));

    /// <summary>
    /// With clear set, the rows replace those held. A tier page at offset 0 clears; one at offset
    /// 20 appends its rows, but clears if the reply's list is null. A null list is passed on as
    /// null, not as an empty array.
    /// </summary>
    private static void TakeRankers(RankingsType type, bool clear, List<NetPvpRankingInfo>? rows)
    {
        var targets = ILeagueTargets.Now;
        targets.League.OnRecv_PvpRankingLists(type, clear, rows?.ToArray());
        targets.LeagueScreen?.UpdateGuiByPvpRankingLists();
    }
}
