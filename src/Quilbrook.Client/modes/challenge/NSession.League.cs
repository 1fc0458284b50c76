using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Events;
using Quilbrook.Heroes;
using Quilbrook.Lobby;
using Quilbrook.Modes;
using Quilbrook.User;
using static Quilbrook.Battle.NRepeatGameInven;

namespace Quilbrook.Net;

// The league's season, its paid choice of opponents, and its battles.
public partial class NSession
{
    private static NChallengeInven? League => NChallengeInven.sm_Instance;

    /// <param name="isForce">Only a forced request covers the screen while it runs, so that the half-minute poll goes unseen.</param>
    public IEnumerator Process_PvpInfo(bool isForce) =>
        Send(
            new WebPacket.PvpInfo { IsScreenCover = isForce },
            reply =>
            {
                League?.OnProcess_PvpInfo(reply);
                NUserInstance.sm_Instance?.Dagger = reply.pvp_remain_stamina;
                NSceneChallengeRootGui.sm_Instance?.UpdateGuiByPvpInfo();
            }
        );

    public IEnumerator Process_PvpRegister() =>
        Send(
            new WebPacket.PvpRegister(),
            _ =>
            {
                League?.m_PvpInfo.m_SeasonJoin = true;
                // The standing now holds the player; the lobby shows it from the next record.
                if (NSceneChallengeRootGui.sm_Instance is not null)
                    League?.Request_PvpInfo(true);
            },
            failed: () => League?.OnSeasonNotJoined()
        );

    public IEnumerator Process_PvpSeasonReward() =>
        Send(
            new WebPacket.PvpSeasonReward(),
            _ =>
            {
                if (League?.m_PvpInfo is { } info)
                {
                    NChallengeRewardNoticeGui.Announce(info.m_SeasonRewardDataId, info.m_SeasonRewardDataId2);
                    (info.m_SeasonRewardDataId, info.m_SeasonRewardId, info.m_SeasonRewardDataId2, info.m_SeasonRewardId2) = (0, 0, 0, 0);
                }
                NSceneChallengeRootGui.sm_Instance?.UpdateGuiByPvpInfo();
                NPostInven.ExpectPost();
            }
        );

    /// <summary>Buys a list of opponents. Only the paying currency's balance changes.</summary>
    public IEnumerator Process_PvpSelectMatch(WealthType weath) =>
        Send(
            new WebPacket.PvpSelectMatch { SendPacket = { cashType = (int)weath } },
            reply =>
            {
                if (NUserInstance.sm_Instance is { } user)
                    ApplySelectMatchPrice(user, weath, reply);
                League?.IsBot = reply.isBot;
                League?.RecvSelectMatchList(reply.rival_Info);
                NPanelChallengeSelectMatchGui.sm_Instance?.UpdateMathObjs();
                NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
            },
            failed: () => NPanelChallengeSelectMatchGui.sm_Instance?.CloseMatchGui()
        );

    public IEnumerator Process_PvpRivalInfo(ulong seq) =>
        Send(
            new WebPacket.PvpRivalInfo { SendPacket = { isBot = League?.IsBot ?? 1, rival_seq = seq } },
            reply =>
            {
                if (League?.FindRival(seq) is { } rival)
                    (rival.dirty, rival.rival_card_list, rival.fmt, rival.fmt_lv) = (true, reply.rival_card_list, reply.fmt, reply.fmt_lv);
                Dialogs.OpenOnce<NPanelChallengeSelectMatchDetailGui>(NConstants.NPanelChallengeSelectMatchDetailGui_Path);
            }
        );

    public IEnumerator Process_PvpStartGame(bool bUseRuby, bool bUseTavro, ulong rival_seq) =>
        Send(
            new WebPacket.PvpStartGame
            {
                SendPacket =
                {
                    isBot = League?.IsBot ?? 1,
                    useRuby = bUseRuby,
                    useTavro = bUseTavro,
                    rivalseq = rival_seq,
                    battle_point = (uint)(NCardTroopInven.sm_Instance?.m_TroopDic.GetBsetBattlePoint(TroopType.Troop_Pvp) ?? 0),
                },
            },
            reply =>
            {
                if (League is { } league)
                    TakeRival(league, reply);
                (BattleReport.Attempt.m_GameKey, BattleReport.Attempt.m_HackCheck) = (reply.game_key, reply.check);
                if (NUserInstance.sm_Instance is { } user)
                {
                    user.Dagger = reply.pvp_stamina;
                    if (bUseTavro)
                        user.Tavro = reply.pvp_tavro;
                    user.GetWealthInfo(WealthType.Dagger)?.LastUpdateTime = reply.pvp_stamina_update_time;
                }
                NStageInstance.sm_Instance?.OnProcess_PvpStart();
            }
        );

    public IEnumerator Process_PvpClearGame(NGameResult gameResult, float waitTime)
    {
        var call = new WebPacket.PvpClearGame();
        Report(call.SendPacket, gameResult);
        var mode = NGameManager.sm_GameManager?.GetGameMode();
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
        if (!Settle(result, waitTime, mode == NGameMode.Challenge, League?.m_PvpInfo, settled))
            return;

        if (NRepeatGameInven.sm_Instance is not { } run)
            return;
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
    internal static bool Settle(NGameResult result, float waitTime, bool ownMode, NPvpInfo? info, LeagueSettlement reply)
    {
        if (result == NGameResult.EXIT)
        {
            if (ownMode && info is not null)
            {
                info.PvpPoint = reply.Points;
                info.CountResult(NGameResult.LOSE);
                NUserInstance.sm_Instance?.Trophy = reply.Trophy;
            }
            return false;
        }

        var outcome = BattleReport.Result;
        outcome.Clear();
        (outcome.m_Success, outcome.PvpLastPoint, outcome.PvpLastGetPoint) = (result == NGameResult.WIN, 0, 0);
        if (info is not null)
        {
            (outcome.PvpLastPoint, outcome.PvpLastGetPoint) = (info.PvpPoint, reply.Gained);
            outcome.IsFistTierGroupJoin = reply.FirstTierGroup != TierGroup.None;
            info.PvpPoint = reply.Points;
            NUserInstance.sm_Instance?.Trophy = reply.Trophy;
            (outcome.LastTrophy, outcome.LastBonusTrophy) = (reply.TrophyGained, reply.BonusTrophy);
            info.CountResult(result);
        }
        CountTierChange(outcome.PvpLastPoint, info?.PvpPoint ?? 0, result, League?.m_PvpEnemyInfo);

        if (NGameManager.sm_GameManager is { } battle)
            battle.StartRoutine(battle.SetGameStateCo(NGameState.NGameState_GameClear, waitTime));
        else if (sm_Session?.IsLoadingScene() == false)
            NManagerBase.sm_BaseInstance?.ChangeSceneNotify(NSceneStage.SceneStage_Lobby);
        return true;
    }

    /// <summary>Moves a repeat run's stops at a rise or a fall of the tier, and records the game in a league run.</summary>
    private static void CountTierChange(uint before, uint after, NGameResult result, NPvpEnemyInfo? rival)
    {
        if (NRepeatGameInven.sm_Instance is not { } run)
            return;
        var (old, now) = (NDataManager.FindPvpTierByLP(before), NDataManager.FindPvpTierByLP(after));
        if (old != now)
            run.Update_RepeatGame(old >= now ? StopOption.DemotionPvp : StopOption.PromotionPvp, 1);
        if (run.IsRepeatGame(NGameMode.Challenge) && rival?.m_MasterCardInst is { } leader)
            run.Add_RepeatPvpResults(leader.m_CardIndex, rival.m_NickName, result);
    }

    /// <summary>Fills a match's result report: the times, the resource check and, after a win, who still stands.</summary>
    private static void Report(WebPacket.PvpResultRequest report, NGameResult gameResult)
    {
        report.result = new() { result = gameResult, gameKey = BattleReport.Attempt.m_GameKey };
        if (NGameManager.sm_GameManager is { } battle)
        {
            report.result.playTime = battle.GetPlayTime();
            report.result.realTimePastSec = TimeNow - (NStageInstance.sm_Instance?.StartGameTime ?? TimeNow);
            report.check_resource = battle.CheckMD5();
        }
        if (gameResult == NGameResult.WIN)
            (report.deck_lives, report.rival_deck_lives) = (Standing(NDeckManager.sm_Instance), Standing(NEnemyManager.sm_Instance));
    }

    /// <summary>The heroes of a side that still stand.</summary>
    private static List<ulong> Standing(NCardManager? side) =>
        [
            .. from unit in side?.m_PlayerList ?? []
            let hero = unit.m_Player.m_CardInstance
            where hero is { Card_Seq: not 0 } && unit.m_Player.m_Ability.Hp > 0
            select hero.Card_Seq,
        ];
}
