/*
 * Exercises the static steps of BattleReport against live stores and a recorder that plays the
 * battle. The constructor registers one Recorded as the IBattleTargets, so what BattleReport asks
 * of the screens or the battle ends up as a line of text in Seen, in the order of the calls. Tests
 * set Open to be inside or outside a battle and Deck to give it a side, call a step, and compare
 * Seen, the returned value or the changed store. One test takes the recorder away again to meet a
 * store that is missing.
 */
using Quilbrook.Assets;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The steps that every stage battle's answered report shares, reaching a recorded battle: what a win, a loss and a leave
/// do to it; that outside a battle they change the stores alone; and that a missing store is an error.
/// </summary>
public sealed class BattleReplyTests : PlayerTest
{
    private readonly Recorded battle = new();

    public BattleReplyTests() => ReplyTargets.Record<IBattleTargets>(battle);

    /// <summary>
    /// Seen is compared in order, so the CLEAR row also fixes that the callback runs before the
    /// clear screen is asked for with the wait of 1.5. EXIT is the row that answers false; LOSE
    /// goes on yet asks nothing of the battle, unlike FAIL.
    /// </summary>
    [Theory]
    [InlineData(NGameResult.CLEAR, true, new[] { "won", "clear after 1.5" })]
    [InlineData(NGameResult.FAIL, true, new[] { "battle: GameFail" })]
    [InlineData(NGameResult.EXIT, false, new string[0])]
    [InlineData(NGameResult.LOSE, true, new string[0])]
    public void An_answered_report_moves_the_battle_on_by_its_outcome(NGameResult outcome, bool goesOn, string[] seen)
    {
        Assert.Equal(goesOn, BattleReport.Conclude(outcome, 1.5f, () => battle.Seen.Add("won")));

        Assert.Equal(seen, battle.Seen);
        // For EXIT goesOn is false, which makes the right side false whatever m_Success holds;
        // that row therefore says nothing about the flag.
        Assert.Equal(outcome == NGameResult.CLEAR, BattleReport.Result.m_Success && goesOn);
    }

    [Fact]
    public void Outside_a_battle_a_loss_changes_nothing_but_the_result()
    {
        battle.Open = false;

        BattleReport.Conclude(NGameResult.FAIL, 0, () => { });

        Assert.Empty(battle.Seen);
        Assert.False(BattleReport.Result.m_Success);
    }

    [Fact]
    public void Experience_goes_to_the_heroes_and_a_repeat_run_counts_the_gain()
    {
        var hero = Heroes.GetDeckCardList().First(hero => hero is not null)!;
        var before = hero.m_CardExp;

        // card_exp carries the hero's new total and not the gain: before + 40 is sent, and the
        // hero must end at before + 40.
        BattleReport.ApplyExperience([new() { card_seq = hero.Card_Seq, card_exp = (uint)(before + 40) }], countsForRepeat: true);

        Assert.Equal(before + 40, hero.m_CardExp);
    }

    [Fact]
    public void A_hero_that_gains_a_level_in_the_wave_is_celebrated_once_and_one_that_does_not_is_not()
    {
        var (rising, staying) = (Heroes.GetDeckCardList()[0]!, Heroes.GetDeckCardList()[1]!);
        battle.Stage.SaveDeckExp([rising, staying]);
        var level = rising.Level;
        // Searches for the smallest gain that lifts the level, so the test does not depend on the
        // numbers in the level table; First throws if a million is not enough.
        var enough = Enumerable.Range(1, 1_000_000).First(more => LevelAt(rising, rising.m_CardExp + more) > level);

        BattleReport.ApplyExperience([
            new() { card_seq = rising.Card_Seq, card_exp = (uint)(rising.m_CardExp + enough) },
            new() { card_seq = staying.Card_Seq, card_exp = (uint)staying.m_CardExp },
        ]);

        Assert.Equal([$"level up: {rising.Card_Seq}"], battle.Seen);
    }

    private static int LevelAt(NCardInstance hero, int exp) =>
        NDataManager.GetCardLevel(hero.GetCardGrade(), exp, (byte)hero.m_CardTranscendence);

    [Theory]
    [InlineData(true, 30, 5, 1)]
    [InlineData(false, 0, 0, 0)]
    public void A_report_takes_its_play_time_and_kills_from_the_battle_being_fought(bool inBattle, int seconds, int all, int bosses)
    {
        battle.Open = inBattle;

        var (record, kills) = (BattleReport.NewResult(NGameResult.CLEAR), BattleReport.Kills());

        Assert.Equal((TimeSpan.FromSeconds(seconds), all, bosses), (record.playTime, (int)kills.All, (int)kills.Bosses));
    }

    [Theory]
    [InlineData(true, NGameResult.CLEAR, true)]
    [InlineData(false, NGameResult.CLEAR, false)]
    [InlineData(true, NGameResult.FAIL, false)]
    public void A_won_towers_report_names_the_heroes_of_the_side_in_battle_that_still_stand(bool side, NGameResult outcome, bool named)
    {
        var (standing, fallen) = (Unit(NPlayerState.Enable), Unit(NPlayerState.Disable));
        if (side)
        {
            // Without a side Deck stays null, and both FillTowerReport and SplitUnits have to
            // answer empty lists for it.
            battle.Deck = new Node("Side").Add<NDeckManager>();
            battle.Deck.m_PlayerList.AddRange([standing, fallen]);
        }
        var report = new WebPacket.BabelTowerClear.Request();

        BattleReport.FillTowerReport(report, outcome);

        var (stands, falls) = (standing.m_Player.m_CardInstance!.Card_Seq, fallen.m_Player.m_CardInstance!.Card_Seq);
        Assert.Equal(named ? [stands] : [], report.lives_deck);
        // The split does not look at the outcome: in the FAIL row the report names nobody, yet the
        // standing and the fallen are still told apart.
        var split = BattleReport.SplitUnits(battle.Deck);
        Assert.Equal(side ? [stands] : [], split.Standing);
        Assert.Equal(side ? [falls] : [], split.Fallen);
    }

    [Fact]
    public void A_repeat_run_that_is_gone_fails_with_the_stores_name()
    {
        // Taking the recorder away lets CountRepeat reach for the live store, and the frames
        // stepped after Remove let that store go before it does.
        ReplyTargets.Record<IBattleTargets>(null);
        NRepeatGameInven.sm_Instance!.Remove();
        StepFrames();

        var missing = Assert.Throws<MissingStoreException>(() => BattleReport.CountRepeat(NGameResult.CLEAR));

        Assert.Equal(nameof(NRepeatGameInven), missing.Store);
    }

    /// <summary>
    /// Counts the heroes already handed out, so that each unit gets a hero, and a Card_Seq, of its
    /// own; OfType skips empty deck slots.
    /// </summary>
    private int units;

    /// <summary>A unit of the next hero of the player's deck, in the given state.</summary>
    private NPlayerStateInfo Unit(NPlayerState state)
    {
        var unit = AssetLoader.LoadAsset<Template>("Resources/Prefabs/NPlayer")!.Instantiate().Get<NPlayer>()!;
        (unit.m_CardInstance, unit.m_PlayerState) = (Heroes.GetDeckCardList().OfType<NCardInstance>().ElementAt(units++), state);
        return new NPlayerStateInfo { m_Player = unit };
    }

    /// <summary>The live stores, and a battle that writes down what it is asked to do, there unless told otherwise.</summary>
    private sealed class Recorded : RecordedScreens, IBattleTargets, IBattleScene
    {
        public NStageInstance Stage => ReplyTargets.Required(NStageInstance.sm_Instance);

        public NRepeatGameInven Run => ReplyTargets.Required(NRepeatGameInven.sm_Instance);

        public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

        public NCardTroopInven Troops => ReplyTargets.Required(NCardTroopInven.sm_Instance);

        public IBattleScene? Battle => IfOpen<IBattleScene>();

        public NCardManager? Deck { get; set; }

        public void ShowClear(float waitTime) => See($"clear after {waitTime}");

        public void ResumeLostBattle() => See("battle: resumed");

        public void CelebrateLevelUp(NCardInstance hero) => See($"level up: {hero.Card_Seq}");

        public NGameMode GetGameMode() => NGameMode.Adventure;

        public TimeSpan GetPlayTime() => TimeSpan.FromSeconds(30);

        public List<string>? CheckMD5() => null;

        public ushort GetKillCount() => 5;

        /// <summary>
        /// One for the boss class and zero for others, so the expected 1 shows which class was
        /// asked for.
        /// </summary>
        public ushort GetKillCount(uint card_class) => card_class == NConstantsCS.Troops.Mob_Class_Boss ? (ushort)1 : (ushort)0;

        /// <summary>
        /// Cuts the enum's prefix off: NGameState_GameFail is written down as "battle: GameFail".
        /// </summary>
        public void SetGameState(NGameState gameState) => See($"battle: {gameState.ToString().Replace("NGameState_", "")}");

        public IReadOnlyList<NPlayerStateInfo> Units(bool ownSide) => [];
    }
}
