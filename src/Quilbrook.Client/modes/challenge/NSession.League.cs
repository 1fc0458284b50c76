using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.User;
using static Quilbrook.Battle.NRepeatGameInven;

namespace Quilbrook.Net;

// The league's season, its paid choice of opponents, and its battles.
public partial class NSession
{
    /// <param name="isForce">Only a forced request covers the screen while it runs, so that the half-minute poll goes unseen.</param>
    public IEnumerator Process_PvpInfo(bool isForce) =>
        Send(
            new WebPacket.PvpInfo { IsScreenCover = isForce },
            reply =>
            {
                var targets = ILeagueTargets.Now;
                targets.League.OnProcess_PvpInfo(reply);
                targets.User.Dagger = reply.pvp_remain_stamina;
                targets.LeagueScreen?.UpdateGuiByPvpInfo();
            }
        );

    public IEnumerator Process_PvpRegister() =>
        Send(
            new WebPacket.PvpRegister(),
            _ =>
            {
                var targets = ILeagueTargets.Now;
                targets.League.m_PvpInfo.m_SeasonJoin = true;
                // The standing now holds the player; the lobby shows it from the next record.
                if (targets.LeagueScreen is not null)
                    targets.League.Request_PvpInfo(true);
            },
            failed: () => ILeagueTargets.Now.League.OnSeasonNotJoined()
        );

    public IEnumerator Process_PvpSeasonReward() =>
        Send(
            new WebPacket.PvpSeasonReward(),
            _ =>
            {
                var targets = ILeagueTargets.Now;
                var info = targets.League.m_PvpInfo;
                targets.AnnounceSeasonReward(info.m_SeasonRewardDataId, info.m_SeasonRewardDataId2);
                (info.m_SeasonRewardDataId, info.m_SeasonRewardId, info.m_SeasonRewardDataId2, info.m_SeasonRewardId2) = (0, 0, 0, 0);
                targets.LeagueScreen?.UpdateGuiByPvpInfo();
                targets.ExpectPost();
            }
        );

    /// <summary>Buys a list of opponents. Only the paying currency's balance changes.</summary>
    public IEnumerator Process_PvpSelectMatch(WealthType weath) =>
        Send(
            new WebPacket.PvpSelectMatch { SendPacket = { cashType = (int)weath } },
            reply =>
            {
                var targets = ILeagueTargets.Now;
                ApplySelectMatchPrice(targets.User, weath, reply);
                targets.League.IsBot = reply.isBot;
                targets.League.RecvSelectMatchList(reply.rival_Info);
                targets.MatchList?.UpdateMathObjs();
                targets.TopMenu?.UpdatePanelTopMenu();
            },
            failed: () => ILeagueTargets.Now.MatchList?.CloseMatchGui()
        );

    public IEnumerator Process_PvpRivalInfo(ulong seq) =>
        Send(
            new WebPacket.PvpRivalInfo { SendPacket = { isBot = ILeagueTargets.Now.League.IsBot, rival_seq = seq } },
            reply =>
            {
                var targets = ILeagueTargets.Now;
                if (targets.League.FindRival(seq) is { } rival)
                    (rival.dirty, rival.rival_card_list, rival.fmt, rival.fmt_lv) = (true, reply.rival_card_list, reply.fmt, reply.fmt_lv);
                targets.OpenRivalDetail();
            }
        );

    public IEnumerator Process_PvpStartGame(bool bUseRuby, bool bUseTavro, ulong rival_seq)
    {
        var sending = ILeagueTargets.Now;
        return Send(
            new WebPacket.PvpStartGame
            {
                SendPacket =
                {
                    isBot = sending.League.IsBot,
                    useRuby = bUseRuby,
                    useTavro = bUseTavro,
                    rivalseq = rival_seq,
                    battle_point = (uint)sending.Troops.m_TroopDic.GetBsetBattlePoint(TroopType.Troop_Pvp),
                },
            },
            reply =>
            {
                var targets = ILeagueTargets.Now;
                TakeRival(targets.League, reply);
                (BattleReport.Attempt.m_GameKey, BattleReport.Attempt.m_HackCheck) = (reply.game_key, reply.check);
                var user = targets.User;
                user.Dagger = reply.pvp_stamina;
                if (bUseTavro)
                    user.Tavro = reply.pvp_tavro;
                user.GetWealthInfo(WealthType.Dagger)?.LastUpdateTime = reply.pvp_stamina_update_time;
                IBattleTargets.Now.Stage.OnProcess_PvpStart();
            }
        );
    }

    public IEnumerator Process_PvpClearGame(NGameResult gameResult, float waitTime)
    {
        var call = new WebPacket.PvpClearGame();
        Report(call.SendPacket, gameResult);
        var mode = IBattleTargets.Now.Battle?.GetGameMode();
        return Send(call, reply => OnPvpCleared(gameResult, waitTime, mode, reply));
    }

    private static void ApplySelectMatchPrice(NUserInstance user, WealthType weath, WebPacket.PvpSelectMatch.Response reply)
    {
        switch (weath)
        {
            case WealthType.Ruby:
                user.Ruby = reply.po_ruby;
                break;
            case WealthType.Bnb:
                user.Bnb = reply.po_bnb;
                break;
            case WealthType.Tavro:
                user.Tavro = reply.po_tavro;
                break;
            case WealthType.Diamond:
                user.Diamond = reply.after_diamond;
                break;
        }
    }

    private static void TakeRival(NChallengeInven league, WebPacket.PvpStartGame.Response reply)
    {
        league.ClearSelectMatchList();
        var rival = league.m_PvpEnemyInfo;
        rival.Take(reply);
        (league.m_PvpInfo.PvpPoint, rival.m_PvpPoint) = (reply.my_pvp_point, reply.rival_pvp_point);
        rival.m_TroopDic.Clear();
        rival.m_TroopDic.PlacementCard(reply.pvp_deck);
        rival.m_PvpSkillMacroInfoList = [.. reply.skillmacro_info.skillmacro_info_list ?? []];
    }

    private static void OnPvpCleared(NGameResult result, float waitTime, NGameMode? mode, WebPacket.PvpClearGame.Response reply)
    {
        var settled = new LeagueSettlement(
            reply.pvp_point,
            reply.get_pvp_point,
            reply.firstJoinTierGroup,
            reply.trophy,
            reply.get_trophy,
            reply.get_bonus_trophy
        );
        if (!Settle(result, waitTime, mode == NGameMode.Challenge, ILeagueTargets.Now.League.m_PvpInfo, settled))
            return;

        var run = IBattleTargets.Now.Run;
        run.Update_RepeatGame(StopOption.RepeatCount, 1);
        run.Update_RepeatGame(
            StopOption.Defeat,
            result switch
            {
                NGameResult.LOSE => 1,
                NGameResult.WIN => -NConstants.CHALLENGE_REPEAT_FAILED_COUNT,
                _ => 0,
            }
        );
        run.Update_WealthRepeatGame();
    }

    /// <summary>What a league game's or a live duel's report answers: the record's points, the game's points and trophies.</summary>
    internal readonly record struct LeagueSettlement(
        uint Points,
        int Gained,
        TierGroup FirstTierGroup,
        uint Trophy,
        uint TrophyGained,
        uint BonusTrophy
    );

    /// <summary>
    /// Settles a reported game on the mode's own record. A game that was left counts as a loss for that mode and shows no
    /// result, but the account holds the trophies that the server counted, a loss's among them; any other fills the
    /// result's points and trophies, counts a change of tier and lets the battle end. False for a game that was left.
    /// </summary>
    internal static bool Settle(NGameResult result, float waitTime, bool ownMode, NPvpInfo info, LeagueSettlement reply)
    {
        var targets = ILeagueTargets.Now;
        if (result == NGameResult.EXIT)
        {
            if (ownMode)
            {
                info.PvpPoint = reply.Points;
                info.CountResult(NGameResult.LOSE);
                targets.User.Trophy = reply.Trophy;
            }
            return false;
        }

        var outcome = BattleReport.Result;
        outcome.Clear();
        outcome.m_Success = result == NGameResult.WIN;
        (outcome.PvpLastPoint, outcome.PvpLastGetPoint) = (info.PvpPoint, reply.Gained);
        outcome.IsFistTierGroupJoin = reply.FirstTierGroup != TierGroup.None;
        info.PvpPoint = reply.Points;
        targets.User.Trophy = reply.Trophy;
        (outcome.LastTrophy, outcome.LastBonusTrophy) = (reply.TrophyGained, reply.BonusTrophy);
        info.CountResult(result);
        CountTierChange(outcome.PvpLastPoint, info.PvpPoint, result, targets.League.m_PvpEnemyInfo);
        IBattleTargets.Now.ShowClear(waitTime);
        return true;
    }

    /// <summary>Moves a repeat run's stops at a rise or a fall of the tier, and records the game in a league run.</summary>
    private static void CountTierChange(uint before, uint after, NGameResult result, NPvpEnemyInfo rival)
    {
        var run = IBattleTargets.Now.Run;
        var (old, now) = (NDataManager.FindPvpTierByLP(before), NDataManager.FindPvpTierByLP(after));
        if (old != now)
            run.Update_RepeatGame(old >= now ? StopOption.DemotionPvp : StopOption.PromotionPvp, 1);
        if (run.IsRepeatGame(NGameMode.Challenge) && rival.m_MasterCardInst is { } leader)
            run.Add_RepeatPvpResults(leader.m_CardIndex, rival.m_NickName, result);
    }

    /// <summary>Fills a match's result report: the times, the resource check and, after a win, who still stands.</summary>
    internal static void Report(WebPacket.PvpResultRequest report, NGameResult gameResult)
    {
        report.result = new() { result = gameResult, gameKey = BattleReport.Attempt.m_GameKey };
        var targets = IBattleTargets.Now;
        if (targets.Battle is { } battle)
        {
            report.result.playTime = battle.GetPlayTime();
            report.result.realTimePastSec = TimeNow - targets.Stage.StartGameTime;
            report.check_resource = battle.CheckMD5();
        }
        if (gameResult == NGameResult.WIN)
            (report.deck_lives, report.rival_deck_lives) = (
                Standing(targets.Battle, ownSide: true),
                Standing(targets.Battle, ownSide: false)
            );
    }

    /// <summary>The heroes of a side that still stand: its own units, never one that a unit of it called up.</summary>
    private static List<ulong> Standing(IBattleScene? battle, bool ownSide) =>
        [
            .. from unit in battle?.Units(ownSide) ?? []
            let hero = unit.m_Player.m_CardInstance
            where unit.m_Player.m_OwnerPlayer.IsMissing && hero is { Card_Seq: not 0 } && unit.m_Player.m_Ability.Hp > 0
            select hero.Card_Seq,
        ];
}
