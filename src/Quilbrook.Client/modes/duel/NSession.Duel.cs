/*
 * Sends the live duel's web requests and takes their answers into the league's store, the user's
 * stamina and the screens. Each request method returns the coroutine that Send builds, and the
 * work on an answer happens in the handler given to it. A duel runs from matching through state
 * polls and the accept to the game's start and end. The polls store the rival's number and the
 * room key that the start request sends back, so a start relies on an earlier poll.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Modes;

namespace Quilbrook.Net;

// The live duel's season, rankings and matchmaking on the game server, and the start and end of its battles.
public partial class NSession
{
    public IEnumerator Process_PvpManualInfo(bool isForce) =>
        Send(
            new WebPacket.PvpManualInfo { IsScreenCover = isForce },
            reply =>
            {
                var targets = ILeagueTargets.Now;
                targets.League.OnProcess_PvpManualInfo(reply);
                targets.User.Dagger = reply.pvp_remain_stamina;
                // The league screen may not be open; the store and the stamina are updated either
                // way.
                targets.LeagueScreen?.UpdateGuiByPvpInfo();
            }
        );

    /// <summary>
    /// A tier of None is asked for as Brons. The flag given to TakeRankers is true for an offset
    /// below 1 or a missing list, as the other rankings always pass it: offset 0 gives true, offset
    /// 20 with a list gives false.
    /// </summary>
    public IEnumerator Process_PvpManualTierRank(TierGroup tierGroup, int offsetRank) =>
        Send(
            new WebPacket.PvpManualTierRank
            {
                SendPacket = { tierGroup = tierGroup == TierGroup.None ? TierGroup.Brons : tierGroup, offsetRank = offsetRank },
            },
            reply => TakeRankers(RankingsType.Tier, offsetRank < 1 || reply.rank_list is null, reply.rank_list)
        );

    public IEnumerator Process_PvpManualThisWeeklyRank() =>
        Send(new WebPacket.PvpManualThisWeeklyRank(), reply => TakeRankers(RankingsType.High, true, reply.rank_list));

    public IEnumerator Process_PvpManualFriendRank() =>
        Send(new WebPacket.PvpFriendRank(), reply => TakeRankers(RankingsType.Friend, true, reply.rank_list));

    public IEnumerator Process_PvpManualMyRank() =>
        Send(new WebPacket.PvpManualMyRank(), reply => TakeRankers(RankingsType.MyRnak, true, reply.rank_list));

    public IEnumerator Process_PvpManualHallOfFameRank() =>
        Send(
            new WebPacket.PvpHallOfFameRank(),
            reply =>
            {
                var targets = ILeagueTargets.Now;
                // The hall of fame has its own way into the store and does not pass through
                // TakeRankers, so this handler refreshes the screen itself.
                targets.League.OnRecv_Hof(reply.rank_list);
                targets.LeagueScreen?.UpdateGuiByPvpRankingLists();
            }
        );

    /// <summary>Polls the pairing, without covering the screen: every 5 s while the matching panel is open.</summary>
    public IEnumerator Process_PvpManualState() =>
        Send(
            new WebPacket.PvpManualState { IsScreenCover = false },
            reply =>
            {
                var targets = ILeagueTargets.Now;
                // The seconds left to accept become an end time counted from TimeNow, so the time
                // left can be worked out between polls: 10 seconds left at 12:00:00 gives
                // 12:00:10. An answer without them sets null, which clears the end time of an
                // earlier pairing.
                var league = targets.League;
                (league.m_ManualState, league.ManualTargetUserSeq, league.ManualRoomKey, league.ManualAcceptEnd) = (
                    reply.pvpManualState,
                    reply.targetUserSeq,
                    reply.roomKey,
                    reply.acceptRemainSec is { } left ? TimeNow.AddSeconds(left) : null
                );
                // The team is taken only in Play and only while none is set, so a later poll
                // cannot move the player to the other side.
                if (reply.pvpManualState == NPvpManualState.Play && league.m_PvpTeamFlag == PvpTeamFlag.None)
                    league.m_PvpTeamFlag = (PvpTeamFlag)reply.team;
                // The cleared state is already stored by now; leaving here keeps the matching
                // panel from opening and the room server's address from being replaced.
                if (reply.pvpManualState == NPvpManualState.None)
                    return;
                targets.OpenDuelMatching();
                targets.Duel.SetIpPort(reply.matchServer ?? "", reply.matchServerPort);
            }
        );

    /// <summary>
    /// Asks where the room server is, as the state's answer names it, for a duel whose room the game lost: a realm that came
    /// back may listen on another port, where its room tells the games of the duel that the stop cut off.
    /// </summary>
    public IEnumerator Process_PvpManualRoomServer() =>
        Send(
            new WebPacket.PvpManualState { IsScreenCover = false },
            reply => ILeagueTargets.Now.Duel.MoveTo(reply.matchServer ?? "", reply.matchServerPort),
            () => ILeagueTargets.Now.Duel.MoveTo("", 0)
        );

    public IEnumerator Process_PvpManualMatching() =>
        Send(
            new WebPacket.PvpManualMatching(),
            reply =>
            {
                var targets = ILeagueTargets.Now;
                // Stored before the panel is opened, so that the panel finds the new state.
                targets.League.m_ManualState = reply.pvpManualState;
                targets.OpenDuelMatching();
            }
        );

    /// <summary>
    /// The state changes when the answer arrives, not when the request is sent, and the answer's
    /// content is not read.
    /// </summary>
    public IEnumerator Process_PvpManualMatchingCancle() =>
        Send(new WebPacket.PvpManualMatchingCancle(), _ => ILeagueTargets.Now.League.m_ManualState = NPvpManualState.None);

    public IEnumerator Process_PvpManualGameAccept() =>
        Send(new WebPacket.PvpManualGameAccept(), _ => ILeagueTargets.Now.League.m_ManualState = NPvpManualState.Accepted);

    public IEnumerator Process_PvpManualGameStart()
    {
        // The request is filled from the targets of this moment; the handler fetches them again,
        // because the answer comes later.
        var sending = ILeagueTargets.Now;
        return Send(
            new WebPacket.PvpManualGameStart
            {
                SendPacket =
                {
                    isBot = sending.League.IsBot,
                    battle_point = (uint)sending.Troops.m_TroopDic.GetBsetBattlePoint(TroopType.Troop_PvpManual),
                    targetUserSeq = sending.League.ManualTargetUserSeq,
                    roomKey = sending.League.ManualRoomKey,
                },
            },
            reply =>
            {
                var targets = ILeagueTargets.Now;
                TakeDuelRival(targets.League, reply);
                (BattleReport.Attempt.m_GameKey, BattleReport.Attempt.m_HackCheck) = (reply.game_key, reply.check);
                targets.User.Dagger = reply.pvp_stamina;
                // Without a Dagger entry the update time is dropped, though the stamina itself has
                // been set.
                targets.User.GetWealthInfo(WealthType.Dagger)?.LastUpdateTime = reply.pvp_stamina_update_time;
                // Comes last, so that the rival, the game key and the stamina are in place when
                // the stage goes on.
                IBattleTargets.Now.Stage.OnProcess_PvpManualStart();
            }
        );
    }

    public IEnumerator Process_PvpManualGameEnd(NGameResult gameResult, float waitTime)
    {
        // The chat is closed as soon as the end is reported, without waiting for the server's
        // answer.
        ILeagueTargets.Now.DuelChat?.OnNotify_Close();
        var call = new WebPacket.PvpManualGameEnd();
        Report(call.SendPacket, gameResult);
        // Read before sending, so that the settlement does not need the battle to be standing when
        // the answer comes. With no battle it is null, which counts as not a live duel.
        var mode = IBattleTargets.Now.Battle?.GetGameMode();
        return Send(call, reply => OnDuelEnded(gameResult, waitTime, mode, reply));
    }

    private static void TakeDuelRival(NChallengeInven league, WebPacket.PvpManualGameStart.Response reply)
    {
        // The rival's object is changed in place and used again for the next duel, so a field that
        // is not written here keeps its earlier value.
        var rival = league.m_PvpEnemyInfo;
        // An answer without a leader, or with card index 0, leaves the earlier leader card
        // standing.
        if (reply.t_master_card is { card_index: > 0 } leader)
            rival.m_MasterCardInst = new NCardInstance(NCardInfo.ConverToNCardInfo(leader));
        (rival.m_Seq, rival.m_NickName, rival.m_UserExp) = (reply.t_user_seq, reply.t_nick_name ?? "", (int)reply.t_user_exp);
        (rival.m_UserSkill, rival.m_UserSpecialSkill, rival.m_PvpPoint) = (
            reply.t_user_skill,
            reply.t_user_special_skill,
            reply.t_pvp_point
        );
        rival.m_GuildSkillInfoList = NetGuildSkillInfo.Of(reply.t_guild_skill_list);
        (rival.m_FormationType, rival.m_FormationLevel) = (reply.t_fmt, reply.t_fmt_lv);
        // Emptied first, so that no unit of an earlier rival stays among the new deck.
        rival.m_TroopDic.Clear();
        rival.m_TroopDic.PlacementCard(reply.t_deck);
        // Creates the list only when it is missing; one that exists keeps its entries.
        rival.m_PvpSkillMacroInfoList ??= [];
        league.m_ManualPvpInfo.PvpPoint = reply.lp_point;
    }

    /// <summary>
    /// Passes on the mode noted when the end was sent, together with the points and trophies of the
    /// answer, for Settle to work out the result.
    /// </summary>
    private static void OnDuelEnded(NGameResult result, float waitTime, NGameMode? mode, WebPacket.PvpManualGameEnd.Response reply) =>
        Settle(
            result,
            waitTime,
            mode == NGameMode.PvPManual,
            ILeagueTargets.Now.League.m_ManualPvpInfo,
            new(reply.pvp_point, reply.get_pvp_point, reply.firstJoinTierGroup, reply.trophy, reply.get_trophy, reply.get_bonus_trophy)
        );
}
