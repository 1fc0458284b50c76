/*
 * Checks the arena's store against season records built around the current time, along with the
 * texts and rows its screens derive from a phase. Season places the season and its counting window
 * by hours from now, and NArenaInfo turns the server's raw phase into the one shown. The throttle
 * tests move the store's time stamps back instead of waiting. LAST_ARENA_MATCH_MODE is static, so
 * the test that changes it also puts it back.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;
using static Quilbrook.Modes.NArenaInven;

namespace Quilbrook.Tests;

/// <summary>The arena's store: its season rules, its throttles and the reasons a match cannot start.</summary>
public sealed class ArenaTests : PlayerTest
{
    /// <summary>
    /// Looked up at each use, so it is the store alive at that moment.
    /// </summary>
    private static NArenaInven Arena => NArenaInven.sm_Instance!;

    /// <summary>A season record whose season and counting window lie so many hours from now.</summary>
    private static NArenaInfo Season(ArenaGameState state, double fromHours, double toHours, double countFrom = 5, double countTo = 6)
    {
        // Read once, so the four dates keep their exact distance from each other. The default
        // counting window lies five to six hours ahead and so is not running.
        var now = NSession.TimeNow;
        return new()
        {
            game_state = state,
            start_datetime = now.AddHours(fromHours),
            end_datetime = now.AddHours(toHours),
            calculate_start_datetime = now.AddHours(countFrom),
            calculate_end_datetime = now.AddHours(countTo),
        };
    }

    /// <summary>
    /// A season one to two hours ahead shows as finished whatever its raw phase, here day 2. The
    /// last case has equal start and end, and its PreGame is still shown as it is.
    /// </summary>
    [Theory]
    [InlineData(ArenaGameState.MainGame_2_Day, 1, 2, ArenaGameState.SeasonFinish)]
    [InlineData(ArenaGameState.MainGame_2_Day, -1, 2, ArenaGameState.MainGame_2_Day)]
    [InlineData(ArenaGameState.PreGame, 0, 0, ArenaGameState.PreGame)]
    public void OutOfSeasonThePhaseIsOverAndInItTheServersOwn(ArenaGameState raw, double from, double to, ArenaGameState shown) =>
        Assert.Equal(shown, Season(raw, from, to).GameState);

    /// <summary>
    /// The window from 0 to 1 hour has just opened. A running phase then shows its count, and day 4
    /// shows the end of the season. A phase already counting, None and the undefined value 12 pass
    /// through unchanged.
    /// </summary>
    [Theory]
    [InlineData(ArenaGameState.PreGame, ArenaGameState.PreGame_Calc)]
    [InlineData(ArenaGameState.MainGame_1_Day, ArenaGameState.MainGame_1_Day_Calc)]
    [InlineData(ArenaGameState.MainGame_2_Day_Calc, ArenaGameState.MainGame_2_Day_Calc)]
    [InlineData(ArenaGameState.MainGame_3_Day, ArenaGameState.MainGame_3_Day_Calc)]
    [InlineData(ArenaGameState.MainGame_4_Day, ArenaGameState.EndGameAndCalc)]
    [InlineData(ArenaGameState.None, ArenaGameState.None)]
    [InlineData((ArenaGameState)12, (ArenaGameState)12)]
    public void WhileTheServerCountsARunningPhaseShowsItsCount(ArenaGameState raw, ArenaGameState shown) =>
        Assert.Equal(shown, Season(raw, -1, 2, countFrom: 0, countTo: 1).GameState);

    /// <summary>
    /// Both 0 and 1 mean that nothing waits, and either id above 1 is enough: own 1 with guild 5
    /// still leaves a reward.
    /// </summary>
    [Theory]
    [InlineData(0u, 0u, false)]
    [InlineData(1u, 1u, false)]
    [InlineData(2u, 0u, true)]
    [InlineData(1u, 5u, true)]
    public void ARewardIdOfOneIsOneAlreadyClaimed(uint own, uint guild, bool exists) =>
        Assert.Equal(exists, new NArenaInfo { last_season_reward_id = own, last_season_guild_reward_id = guild }.ExistReward);

    [Fact]
    public void OnlyAListedGroupIsBanned()
    {
        // A list left unset and an empty one both ban nobody.
        Assert.False(new NArenaInfo().isBanCard(131));
        Assert.False(new NArenaInfo { ban_card_list = [] }.isBanCard(131));
        Assert.True(new NArenaInfo { ban_card_list = [12, 131] }.isBanCard(131));
    }

    [Fact]
    public void TheInfoIsAskedForAgainOnlyAfterTenSecondsUnlessForced()
    {
        SignIn();
        Assert.True(Arena.Request_ArenaInfo(false));
        Assert.False(Arena.Request_ArenaInfo(false));
        // Exactly the refresh time ago is still too early; a tenth of a second more lets the
        // request through.
        Arena.m_DirtyTimeInfo = NSession.TimeNow.AddSeconds(-INFO_REFRESH_TIME);
        Assert.False(Arena.Request_ArenaInfo(false));
        Arena.m_DirtyTimeInfo = NSession.TimeNow.AddSeconds(-INFO_REFRESH_TIME - 0.1);
        Assert.True(Arena.Request_ArenaInfo(false));
        // The request just above has only now taken the throttle, so this one passes by force
        // alone.
        Assert.True(Arena.Request_ArenaInfo(true));

        Arena.ClearDirtyFlag(NArenaDirtyFlag.Info);
        // The stamp is as fresh as it can be, so only the cleared flag can let the unforced
        // request through.
        Arena.m_DirtyTimeInfo = NSession.TimeNow;
        Assert.True(Arena.Request_ArenaInfo(false));
    }

    [Fact]
    public void TheHallOfFameIsAskedForAgainOnAnotherDay()
    {
        SignIn();
        Assert.True(Arena.Request_ArenaHallOfFameRank(false));
        // Today's midnight may be many hours ago and still holds the request back: the date
        // decides, not the time passed.
        Arena.m_DirtyTimeHOF = NSession.TimeNow.Date;
        Assert.False(Arena.Request_ArenaHallOfFameRank(false));
        Arena.m_DirtyTimeHOF = NSession.TimeNow.AddDays(-1);
        Assert.True(Arena.Request_ArenaHallOfFameRank(false));
    }

    [Fact]
    public void AnInfoRequestWhileAStartIsQueuedSendsNothingButTakesTheThrottle()
    {
        SignIn();
        // Queued but not played yet, so the start is still waiting when the info is asked for.
        NSession.Request(session => session.Process_ArenaStartGame());
        Assert.False(Arena.Request_ArenaInfo(true));
        // False is how a request leaves the flag, so even this refused one makes later unforced
        // requests wait.
        Assert.False(Arena.GetDirtyFlag(NArenaDirtyFlag.Info));
        Settle();
        // Checked after the queue has run, so a request that was merely delayed would be found
        // too.
        Assert.DoesNotContain("ArenaInfo", Calls);
    }

    [Fact]
    public void TheStartCheckNamesTheFirstReasonAMatchCannotStart()
    {
        SignIn();
        // The checks run in a fixed order, and each step below removes one reason to reach the
        // next: no info, season being counted, out of season, day being counted, no guild.
        Assert.Equal(NUtil.Localize("ERROR_ARENA_INFO_REQUEST"), Arena.GameStartErrorCheck());
        Arena.m_ArenaInfo = Season(ArenaGameState.EndGameAndCalc, -1, 2);
        Assert.Equal(NUtil.Localize("ERROR_ARENA_SEASON_CALCULATE"), Arena.GameStartErrorCheck());
        Arena.m_ArenaInfo = Season(ArenaGameState.MainGame_1_Day, 1, 2);
        Assert.Equal(NUtil.Localize("ERROR_ARENA_SEASON_NOT_PERIOD"), Arena.GameStartErrorCheck());

        // The counting window is open now, which stops mode 1 and not mode 0.
        Arena.m_ArenaInfo = Season(ArenaGameState.MainGame_1_Day, -1, 2, countFrom: -1, countTo: 1);
        LAST_ARENA_MATCH_MODE = 0;
        Assert.Equal("", Arena.GameStartErrorCheck());
        LAST_ARENA_MATCH_MODE = 1;
        Assert.Equal(NUtil.Localize("ERROR_ARENA_CLEAR_CALCULATE"), Arena.GameStartErrorCheck());
        // With the default window hours ahead, mode 1 gets past the count and fails on the guild.
        Arena.m_ArenaInfo = Season(ArenaGameState.MainGame_1_Day, -1, 2);
        Assert.Equal(NUtil.Localize("ERROR_GUILD_SEQ"), Arena.GameStartErrorCheck());
        // Static state outlives the test, so the mode goes back to 0 for those that follow.
        LAST_ARENA_MATCH_MODE = 0;
    }

    [Fact]
    public void AStartReplyFillsTheOpponentAndLetsTheListsBeAskedForAgain()
    {
        SignIn();
        OnRealm(player =>
        {
            Quilbrook.Realm.ArenaOrders.ArenaDeck(player);
            return player;
        });
        Play(Session.Process_ArenaStartGame());
        var rival = Arena.m_PvpEnemyInfo;
        var troop = rival.m_TroopDic.GetDeckCardList(TroopType.Troop_Arena, NTroopsNo.TroopsNo_1).Count;
        // The rival's troop may be short, but it is never empty.
        Assert.InRange(troop, 1, 3);
        Assert.NotNull(rival.m_MasterCardInst);
        Assert.Equal(4u, User.ChallengeTicket);
        // The reply sets the flags again, so info and history can be asked for without waiting out
        // their throttles.
        Assert.True(Arena.GetDirtyFlag(NArenaDirtyFlag.Info | NArenaDirtyFlag.History));
    }

    /// <summary>
    /// A guild is covered when the phase after its last one has begun, not while its own is being
    /// counted. One that reached day 3 is covered at the final count, since day 4 is over by then;
    /// one that reached day 4 is not.
    /// </summary>
    [Theory]
    [InlineData(ArenaSurvivalState.PreGame, ArenaGameState.PreGame_Calc, false)]
    [InlineData(ArenaSurvivalState.PreGame, ArenaGameState.MainGame_1_Day, true)]
    [InlineData(ArenaSurvivalState.MainGame_1_Day, ArenaGameState.MainGame_1_Day_Calc, false)]
    [InlineData(ArenaSurvivalState.MainGame_2_Day, ArenaGameState.MainGame_3_Day, true)]
    [InlineData(ArenaSurvivalState.MainGame_3_Day, ArenaGameState.EndGameAndCalc, true)]
    [InlineData(ArenaSurvivalState.MainGame_4_Day, ArenaGameState.EndGameAndCalc, false)]
    [InlineData(ArenaSurvivalState.Winner, ArenaGameState.SeasonFinish, false)]
    public void AGuildIsCoveredOnceThePhaseItDidNotReachHasBegun(ArenaSurvivalState reached, ArenaGameState phase, bool covered) =>
        Assert.Equal(covered, NArenaGuildRankObjGui.IsOut(reached, phase));

    /// <summary>
    /// An entry counts for the day after the running one: preliminaries give 1, day 2 gives 3.
    /// Counting a phase keeps that answer, and from day 4 on there is no day left, hence null. The
    /// 7 guilds passed in are named only while a main day runs.
    /// </summary>
    [Theory]
    [InlineData(ArenaGameState.PreGame, "Preliminaries", 1)]
    [InlineData(ArenaGameState.PreGame_Calc, "Counting the preliminaries", 1)]
    [InlineData(ArenaGameState.MainGame_2_Day, "Main Game, Day 2 (7 guilds left)", 3)]
    [InlineData(ArenaGameState.MainGame_4_Day, "Main Game, Day 4 (7 guilds left)", null)]
    [InlineData(ArenaGameState.MainGame_1_Day_Calc, "Counting day 1", 2)]
    [InlineData(ArenaGameState.EndGameAndCalc, "Counting the season", null)]
    [InlineData(ArenaGameState.None, "", null)]
    public void ThePhaseSaysWhichDayRunsOrIsCountedAndWhichDayTheEntryCountsFor(ArenaGameState state, string text, int? day)
    {
        Assert.Equal(text, NArenaSeasonInfoGui.PhaseText(state, 7));
        Assert.Equal(day, NArenaSeasonInfoGui.EntryDay(state));
    }

    /// <summary>
    /// Type 1 shows the upper rank alone. Type 0 shows a range, unless its lower rank is 0: then
    /// the upper number is a share, so 0 and 30 read as 30%.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, "1")]
    [InlineData(0, 2, 3, "2 ~ 3")]
    [InlineData(0, 0, 30, "30%")]
    [InlineData(1, 4, 4, "4")]
    public void APlayersRewardRowNamesARangeARankOrAShare(int type, int rankMin, int rankMax, string text) =>
        Assert.Equal(
            text,
            NArenaRewardObjGui.RankText(
                new()
                {
                    m_RewardType = type,
                    m_RankMin = rankMin,
                    m_RankMax = rankMax,
                }
            )
        );

    /// <summary>
    /// The values 0 and 7 lie just outside the worded ones and give an empty text instead of
    /// failing.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "Out in the preliminaries")]
    [InlineData(6, "Champions")]
    [InlineData(7, "")]
    public void AGuildsRewardRowNamesHowFarTheGuildGot(byte day, string text) => Assert.Equal(text, NArenaRewardObjGui.GuildText(day));
}
