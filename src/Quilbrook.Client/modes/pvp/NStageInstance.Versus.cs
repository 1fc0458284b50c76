/*
 * Runs the checks before a battle against another player and sends the request that starts it. The
 * league, live duel, arena, invasion and guild war each have a Send method that tests such things
 * as season, cost and deck, then passes a Start method to Check, directly or through CheckDuel;
 * the Start method makes its request through RequestStart. Conditions are joined with &&, so the
 * first to fail stops the rest. A friendly match skips Check and goes straight to the session.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Battle;

// Starting the battles against other players.
public partial class NStageInstance
{
    private const int ChallengeStage = 5006;
    private const int ArenaStage = 5008;
    private const int LiveDuelStage = 5009;

    /// <summary>The arena's state while a season's ranks are worked out.</summary>
    private const ArenaGameState ArenaSettling = (ArenaGameState)10;

    private static NChallengeInven? Challenge => NChallengeInven.sm_Instance;

    public void SendStartPvpGame(bool check_stamina)
    {
        // Passing false for check_stamina skips only the dagger test; the season and the deck are
        // still required.
        if (
            IsInSeason(Challenge?.m_PvpInfo)
            && (!check_stamina || HasDagger())
            && OrEnd(HasDeck(TroopType.Troop_Pvp, "NeedToSetPvpDeck", OnNotifyNoDeckPvpGame))
        )
            CheckDuel(ChallengeStage, NGameMode.Challenge, TroopType.Troop_Pvp, StartPvpGame);
    }

    public void StartPvpGame()
    {
        // The chosen opponent is copied to a local before the field is reset, so the request keeps
        // its number whenever it is built. After the reset, the next start passes 0 unless an
        // opponent is chosen again.
        var rival = Challenge?.TrySelectMatchSeq ?? 0;
        RequestStart(TroopType.Troop_Pvp, session => session.Process_PvpStartGame(false, false, rival));
        Challenge?.TrySelectMatchSeq = 0;
    }

    public void OnNotifyNoDeckPvpGame() => GoTo(NSceneStage.SceneStage_ChallengeDeck);

    /// <summary>
    /// Asks for neither a season nor a dagger, only for a deck and a friend to fight.
    /// </summary>
    public void SendStartPvpGameWithFriend()
    {
        Request_InGameCardInfos(TroopType.Troop_Pvp);
        if (HasDeck(TroopType.Troop_Pvp, "NeedToSetPvpDeck", null) && BattleSocial.FriendlyRival() is { } friend)
            NSession.Request(session => session.Process_FriendlyMatch(friend));
    }

    /// <summary>Looks for an opponent for a live duel.</summary>
    public void SendStartPvpManulGame()
    {
        if (MayDuelLive(true, SendStartPvpManulGame, OnNotifyNoDeckPvpManulGame))
            Challenge?.Request_PvpManualMatching();
    }

    public void OnNotifyNoDeckPvpManulGame() => OnNotifyNoDeckPvpManualGame();

    /// <summary>Starts the live duel against the opponent that was found.</summary>
    public void SendPvpManualGameStart(bool check_stamina)
    {
        // The retry repeats the call with the same check_stamina, so a start resumed after an
        // offer runs under the same rule.
        if (MayDuelLive(check_stamina, () => SendPvpManualGameStart(check_stamina), OnNotifyNoDeckPvpManualGame))
            CheckDuel(LiveDuelStage, NGameMode.PvPManual, TroopType.Troop_PvpManual, StartPvpManualGame);
    }

    public void StartPvpManualGame() => RequestStart(TroopType.Troop_PvpManual, session => session.Process_PvpManualGameStart());

    public void OnNotifyNoDeckPvpManualGame() => GoTo(NSceneStage.SceneStage_ChallengeManualDeck);

    public void SendStartArenaGame()
    {
        // With no arena record the season test is passed over, and the start goes on to the stage,
        // the ticket and the deck.
        if (
            (NArenaInven.sm_Instance?.m_ArenaInfo is not { } season || MayEnterArena(season))
            && UseStage(ArenaStage)
            && CanPayOrOffer(WealthType.ChallengeTicket, NConstantsCS.FiveDefine.ChallengeTicketCount, SendStartArenaGame, null)
            && HasDeck(TroopType.Troop_Arena, "NeedToSetArenaDeck", OnNotifyNoDeckArenaGame)
        )
            Check(NGameMode.Arena, TroopType.Troop_Arena, NTroopsNo.TroopsNo_1, null, StartArena, byRewards: true);
    }

    public void StartArena() => RequestStart(TroopType.Troop_Arena, session => session.Process_ArenaStartGame());

    public void OnNotifyNoDeckArenaGame() => NManagerBase.sm_BaseInstance?.ChangeSceneNotify(NSceneStage.SceneStage_ArenaDeck);

    public void SendStartInvadeGame()
    {
        if (
            NInvadeInven.sm_Instance is not null
            && HasDeck(TroopType.Troop_Invade, "NeedToSetInvadeDeck", OnNotifyNoDeckInvadeGame)
            && UseStage(NConstantsCS.InvadeDefine.START_INVADE_STAGE, "ERROR_INVADE_START_ERROR")
        )
            Check(NGameMode.Invade, TroopType.Troop_Invade, NTroopsNo.TroopsNo_1, null, StartInvade, byRewards: true);
    }

    /// <summary>
    /// The revenge flag is read when the session request is built; without an invasion inventory
    /// the type is Normal.
    /// </summary>
    public void StartInvade() =>
        RequestStart(
            TroopType.Troop_Invade,
            session =>
                session.Process_InvadeStart(
                    NInvadeInven.sm_Instance is { m_IsRevengeState: true } ? NInvadeType.Revenge : NInvadeType.Normal
                )
        );

    public void OnNotifyNoDeckInvadeGame() => NSceneInvadeRootGui.sm_Instance?.Check_ModeReservation(1);

    public void SendStartGuildGame()
    {
        if (OrEnd(HasDeck(TroopType.Troop_GuildWar, "NeedToSetGuildWarDeck", OnNotifyNoDeckGuildGame)))
            Check(NGameMode.GuildWar, TroopType.Troop_GuildWar, NTroopsNo.TroopsNo_1, null, StartGuildGame, byRewards: true);
    }

    public void StartGuildGame()
    {
        // Without an attack target the pattern does not match and no request is sent.
        if (BattleGuild.AttackTarget() is var (guild, gate))
            RequestStart(TroopType.Troop_GuildWar, session => session.Process_GuildWarStartGame(guild, gate));
    }

    public void OnNotifyNoDeckGuildGame() => GoTo(NSceneStage.SceneStage_GuildDeck);

    /// <summary>
    /// A null league counts as in season, because null is not equal to false; only a definite false
    /// is refused.
    /// </summary>
    private bool IsInSeason(NPvpInfo? league) => OrEnd(Allowed(league?.IsSeason != false, "TagChallengeCalculateSeason"));

    private static bool HasDagger()
    {
        if (NUserInstance.CheckWealthBalance(WealthType.Dagger, 1, out _, out var shortage))
            return true;
        // The shortage is shown only when a recharge product for daggers is found, but the answer
        // is false either way.
        if (NDataManager.sm_Instance?.FindProductData(Recharges[WealthType.Dagger].Product) is not null)
            NOkMessageBox.Show(shortage);
        return false;
    }

    private bool MayDuelLive(bool needsDagger, Action retry, Action openDeckScreen) =>
        IsInSeason(Challenge?.m_ManualPvpInfo)
        && (!needsDagger || CanPayOrOffer(WealthType.Dagger, 1, retry, EndGameStart))
        && OrEnd(HasDeck(TroopType.Troop_PvpManual, "NeedToSetPvpManulDeck", openDeckScreen));

    private void CheckDuel(int stageIndex, NGameMode mode, TroopType troopType, Action start)
    {
        TryGameData.TryStageData = NDataManager.sm_Instance?.FindStageData(stageIndex);
        Check(mode, troopType, NTroopsNo.TroopsNo_1, [WealthType.Trophy], start);
    }

    private bool MayEnterArena(NArenaInven.NArenaInfo season)
    {
        // A last match mode other than 0 counts as play for the guild; at 0 the last two tests
        // below pass outright.
        var forGuild = NArenaInven.LAST_ARENA_MATCH_MODE != 0;
        var isOpen =
            Allowed(season.game_state != ArenaSettling, "ERROR_ARENA_SEASON_CALCULATE")
            && Allowed(season.IsSeason, "ERROR_ARENA_SEASON_NOT_PERIOD")
            && Allowed(!forGuild || !season.IsCalculate, "ERROR_ARENA_CLEAR_CALCULATE")
            && Allowed(!forGuild || !BattleGuild.OutsideGuild(), "ERROR_GUILD_SEQ");
        // A closed arena returns false here without looking at the deck. An open one returns true
        // unless the deck holds a hero whose card group is banned this season; a hero without card
        // data does not count as banned.
        if (
            !isOpen
            || !DeckOf(TroopType.Troop_Arena, NTroopsNo.TroopsNo_1)
                .Exists(hero => hero.CardData is { } row && season.isBanCard(row.m_CardGroup))
        )
            return isOpen;

        NOkMessageBox.Show(NUtil.Localize("Arena_CanNotJoinBanNationExist"), OnNotifyNoDeckArenaGame);
        return false;
    }
}
