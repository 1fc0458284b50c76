/*
 * Sends the arena's requests and routes each reply to the store and the open screen. Most handlers
 * look up IArenaTargets.Now when the reply arrives, let the store take the data, and then redraw
 * the lobby if there is one, so the data is kept even after the player has left it. A match runs
 * through two calls: Process_ArenaStartGame stores the rival, the ticket count and the game key
 * before the stage starts, and Process_ArenaClearGame reports the result and fills the outcome
 * that the battle then shows.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.User;
using static Quilbrook.Battle.NRepeatGameInven;

namespace Quilbrook.Net;

// The arena's season, its lists and its matches.
public partial class NSession
{
    /// <summary>The lobby polls this every ten seconds, so it goes unseen.</summary>
    public IEnumerator Process_ArenaInfo() =>
        Send(
            new WebPacket.ArenaInfo { IsScreenCover = false },
            reply =>
            {
                // Looked up inside the handler and not when sending, because the scene may have
                // changed while the request was under way.
                var targets = IArenaTargets.Now;
                targets.Arena.Recv_ArenaInfo(reply);
                targets.ArenaScreen?.UpdateGui();
            }
        );

    public IEnumerator Process_ArenaSeasonReward() =>
        Send(
            new WebPacket.ArenaSeasonReward(),
            _ =>
            {
                // The ids are zeroed locally so that the lobby, redrawn below, no longer has the
                // claimed reward's ids without waiting for the next season info.
                var targets = IArenaTargets.Now;
                if (targets.Arena.m_ArenaInfo is { } season)
                    (season.last_season_reward_id, season.last_season_guild_reward_id) = (0, 0);
                targets.Notice("Arena_Provide_SeasonReward");
                targets.ExpectPost();
                targets.ArenaScreen?.UpdateGui();
            }
        );

    public IEnumerator Process_ArenaGuildRank(bool IsMyGuildRank) =>
        Send(
            new WebPacket.ArenaGuildRank { SendPacket = { IsMyGuildRank = IsMyGuildRank } },
            reply =>
            {
                var targets = IArenaTargets.Now;
                // The flag is captured from the request and passed along, so the store knows which
                // of the two rankings was asked for.
                targets.Arena.Recv_ArenaGuildRank(reply, IsMyGuildRank);
                targets.ArenaScreen?.UpdateArenaInfoListGui();
            }
        );

    public IEnumerator Process_ArenaUserRank(bool IsMyRank) =>
        Send(
            new WebPacket.ArenaUserRank { SendPacket = { IsMyRank = IsMyRank } },
            reply =>
            {
                var targets = IArenaTargets.Now;
                targets.Arena.Recv_ArenaUserRank(reply, IsMyRank);
                targets.ArenaScreen?.UpdateArenaInfoListGui();
            }
        );

    public IEnumerator Process_ArenaHistoryInfo() =>
        Send(
            new WebPacket.ArenaHistoryInfo(),
            reply =>
            {
                var targets = IArenaTargets.Now;
                targets.Arena.Recv_ArenaHistoryInfo(reply);
                targets.ArenaScreen?.UpdateArenaInfoListGui();
            }
        );

    public IEnumerator Process_ArenaHallOfFameRank() =>
        Send(
            new WebPacket.ArenaHallOfFameRank(),
            reply =>
            {
                var targets = IArenaTargets.Now;
                targets.Arena.Recv_ArenaHallOfFameRank(reply);
                targets.ArenaScreen?.UpdateArenaInfoListGui();
            }
        );

    /// <summary>
    /// The rows go straight to the panel and not into the arena store, so a reply that finds no
    /// panel open is dropped.
    /// </summary>
    public IEnumerator Process_ArenaHallOfFameSeasonRank(uint season_num) =>
        Send(
            new WebPacket.ArenaHallOfFameSeasonRank { SendPacket = { season_num = season_num } },
            reply => IArenaTargets.Now.SeasonRanks?.Set(reply.user_rank_list)
        );

    public IEnumerator Process_ArenaStartGame() =>
        Send(
            new WebPacket.ArenaStartGame { SendPacket = { isGuild = NArenaInven.LAST_ARENA_MATCH_MODE != 0 } },
            reply =>
            {
                // The order matters: the rival, the ticket count and the game key are all in place
                // before OnProcess_ArenaStart sets the stage going.
                var targets = IArenaTargets.Now;
                TakeArenaRival(targets.Arena, reply);
                targets.User.ChallengeTicket = reply.arena_stamina;
                (BattleReport.Attempt.m_GameKey, BattleReport.Attempt.m_HackCheck) = (reply.game_key, reply.check);
                IBattleTargets.Now.Stage.OnProcess_ArenaStart();
            },
            failed: () =>
            {
                // A start that failed ends a repeat run of arena matches; a run of another mode is
                // left alone.
                var run = IBattleTargets.Now.Run;
                if (run.IsRepeatGame(NGameMode.Arena))
                    run.StopRepeatGame();
            }
        );

    public IEnumerator Process_ArenaClearGame(NGameResult gameResult, float waitTime)
    {
        var call = new WebPacket.ArenaClearGame();
        // Fills the packet from the result before it is sent; the same result is captured for the
        // reply, which is handled according to it.
        Report(call.SendPacket, gameResult);
        return Send(call, reply => OnArenaCleared(gameResult, waitTime, reply));
    }

    /// <summary>The opponent of the match, kept for the battle. A reply that leaves out a part keeps the last one's.</summary>
    private static void TakeArenaRival(NArenaInven arena, WebPacket.ArenaStartGame.Response reply)
    {
        // One rival object serves match after match and is refilled in place, so its old deck and
        // macros have to be cleared before new ones go in.
        var rival = arena.m_PvpEnemyInfo;
        rival.Take(reply);
        arena.OnMatchStarted();
        // The reply's constructor gives an empty deck where the server sent none.
        if (reply.arena_deck is not [_, ..] deck)
            return;
        rival.m_TroopDic.Clear();
        rival.m_TroopDic.PlacementCard(deck);
        // The list may still be null before the first match. A reply with a deck but a null macro
        // list leaves it empty, while one without a deck has returned above and touches neither.
        rival.m_PvpSkillMacroInfoList ??= [];
        rival.m_PvpSkillMacroInfoList.Clear();
        rival.m_PvpSkillMacroInfoList.AddRange(reply.skillmacro_info.skillmacro_info_list ?? []);
    }

    private static void OnArenaCleared(NGameResult result, float waitTime, WebPacket.ArenaClearGame.Response reply)
    {
        // Comes before the check for EXIT, so a match that was left still updates both point
        // totals in the season record.
        if (IArenaTargets.Now.Arena.m_ArenaInfo is { } season)
            (season.my_point, season.guild_point) = (reply.total_point, reply.guild_total_point);
        // Leaving a match ends here: it does not count towards a repeat run, fills no outcome,
        // applies no rewards and shows no clear screen.
        if (result == NGameResult.EXIT)
            return;
        var battle = IBattleTargets.Now;
        battle.Run.Update_RepeatGame(StopOption.RepeatCount, 1);

        // The outcome object is shared between matches, so it is cleared before this match's
        // values are written.
        var outcome = BattleReport.Result;
        outcome.Clear();
        outcome.m_Success = result == NGameResult.WIN;
        outcome.PvpLastPoint = 0;
        // Any mode but 0 takes the guild's gain: with 30 for the guild and 12 for the player, mode
        // 0 shows 12 and mode 1 shows 30.
        outcome.PvpLastGetPoint = NArenaInven.LAST_ARENA_MATCH_MODE != 0 ? reply.guild_get_lp_point : reply.get_lp_point;
        // A null or empty reward list skips both steps, so baseInfo is set only when there is
        // something to show.
        if (reply.packages is [_, ..] rewards)
        {
            NUserInstance.ApplyRewardDatas(rewards);
            outcome.baseInfo = new() { reward_data_list = rewards };
        }
        // Called last, once the outcome and the rewards are complete.
        battle.ShowClear(waitTime);
    }
}
