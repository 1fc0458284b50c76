/*
 * Checks what the battle's screen shows and what it prepares before it is needed: hero panels,
 * gauges, logs, popups, clocks and pauses. Most tests call FightOneWave to reach a running fight,
 * change a unit or press a button, step time and read the widgets. The loading tests instead step
 * from OpenBattlefield and look at counts of waiting template copies or at the pixels that a
 * DrawList draws anew. Clock.Scale is shared by the pausing tests, which read the speed first and
 * expect it back once the pause ends.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.Tools;
using Quilbrook.Tutorial;
using static Quilbrook.Battle.NGameState;

namespace Quilbrook.Tests.Battle;

public sealed class BattleScreenTests : StageTest
{
    /// <summary>
    /// The test framework makes a new instance for each test, so every test starts with a hero in
    /// slot 1, and Enlist(2) makes a second one.
    /// </summary>
    public BattleScreenTests() => Enlist(1);

    /// <summary>
    /// These are looked up anew at each use, so they work only once the field is open and, for the
    /// knight and his panel, once he has landed.
    /// </summary>
    private static NSceneGameRootGui Hud => NSceneGameRootGui.sm_Instance!;
    private static NPlayer Knight => Heroes.Units[0];
    private static NDeckInfoGui Panel => Hud.FindDeckInfoGui(Knight)!;
    private const string EffectsRoot = "bundle/shape/effect/";

    [Theory]
    [InlineData(7000, "Monday")]
    [InlineData(7005, "Tuesday")]
    [InlineData(7025, "Sunday")]
    [InlineData(7029, "Monday")]
    public void ADailyDungeonIsNamedAfterItsWeekday(int index, string weekday) =>
        Assert.StartsWith(NUtil.Localize($"Chapter{weekday}"), StageCaption.Title(NGameMode.DailyDungeon, new() { m_StageIndex = index }));

    /// <summary>
    /// Seconds are cut, not rounded: 61.5 reads 01:01. Babel counts down, and 03:58 fits a limit of
    /// 300 seconds, as 300 - 61.5 leaves 238.5. Past the limit the clock stays at 00:00 instead of
    /// going negative.
    /// </summary>
    [Theory]
    [InlineData(NGameMode.Adventure, 61.5f, "01:01")]
    [InlineData(NGameMode.Babel, 61.5f, "03:58")]
    [InlineData(NGameMode.Babel, 310, "00:00")]
    public void TheClockCountsUpOrDownByTheMode(NGameMode mode, float seconds, string text)
    {
        FightOneWave();
        Stage.m_GameMode = mode;

        Hud.SetTime(seconds);

        Assert.Equal(text, Hud.m_lbTime!.Text);
    }

    [Fact]
    public void ABossTakesThePlaceOfTheWavesAndItsObjectiveBannerDoesNotOutlastIt()
    {
        AddWave([Monster()], NConstantsCS.Troops.Mob_Class_Boss);
        AddWave([Monster()], purpose: NWavePurpose.SurvivalTime, value: 30);
        BeginFight();
        Assert.Equal((true, false, true), (Hud.IsBossVitalGauge(), Hud.m_GameProgress!.Node.Active, Hud.m_objTime!.Active));

        Fell(Foes.Units);
        // The fight is still in BattleBegin here, so waiting for the intro first makes sure that
        // the next wait finds the second wave's beginning and not the boss's.
        StepTo(NGameState_IntroWave);
        StepTo(NGameState_BattleBegin);
        StepSeconds(0.5f);

        // The boss's gauge and its objective are gone, the progress bar stands at 1, and the
        // survival wave shows its own purpose banner instead.
        Assert.Equal((false, 1, false), (Hud.IsBossVitalGauge(), Hud.m_GameProgress.Value, Hud.m_objTime.Active));
        Assert.True(NWavePurposeGui.sm_Instance!.m_WavePurposeFrame.Active);
    }

    [Fact]
    public void TheHeroPanelsComeToLifeAsTheBattleLoadsSoThatTheFrameThatFillsThemStartsAndCopiesNoneOfThem()
    {
        OpenBattlefield();
        // This is the set of components that had started before any hero landed. Whatever runs in
        // the hero's panel later must be in it, or the frame that fills the panel paid for the
        // start.
        var started = Hud
            .m_DeckInfoGuiList.SelectMany(panel => panel.Node.GetAllInChildren<Component>())
            .Where(component => component.HasStarted)
            .ToHashSet();

        StepUntil(() => Heroes.Units is [_, ..] && Hud.FindDeckInfoGui(Knight) is not null);
        // The glows of the skills that are ready come on with the hero's state, as they do later in the fight.
        var glows = Panel.m_SpSkillEnableList.OfType<Sprite>().Select(glow => glow.Node).ToHashSet();
        var running = Panel.Node.GetAllInChildren<Component>().Where(component => component.IsRunning).ToList();
        // Comparing names with an empty list, rather than asserting a count, makes a failure name
        // the components that started late.
        Assert.Equal(
            [],
            running
                .Where(component => !started.Contains(component) && !glows.Contains(component.Node))
                .Select(component => component.Node.Name)
        );
        // The overlays of the buttons with skills are those that the load copied.
        Assert.Equal(Panel.m_IconSkillList.Count(icon => icon.Node.Parent!.Active), running.OfType<NSkillCoolGui>().Count());

        // A deck that lands in the load's frame, as an arena's does, is filled already: the panels without a hero stay off.
        Hud.BringDeckInfoGuiToLife();
        Assert.Equal([Panel], Hud.m_DeckInfoGuiList.Where(panel => panel.Node.Active));
    }

    [Fact]
    public void ADropIconShowsWhenItsLootLands()
    {
        FightOneWave();

        Hud.StartRoutine(Hud.SpawnDropGuiCo(0, Foes.Units[0].Node, NPlayerStateInfo.NDeathSpawnType.HighItem));
        var icon = Hud.m_Grid_DropIcon!.Node.GetInChildren<Sprite>()!;

        // The icon exists at once but is fully transparent. It may only become visible while time
        // is stepped, within two seconds.
        Assert.Equal(("drop_item_rare", 0), (icon.SpriteName, icon.Alpha));
        StepUntil(() => icon.Alpha == 1, seconds: 2);
    }

    [Fact]
    public void APanelFollowsLifeAndShowsOneIconForEachKindOfBuff()
    {
        FightOneWave();
        // The same stackable buff is laid on twice and a second buff of the same type once, so
        // three instances must share one icon.
        var (stats, might) = (Knight.m_Ability, Rows.Buff(NBuffType.AD, value: 5, seconds: 1, kind: type => type.m_StackAble = true));
        foreach (var buff in (NBuffData[])[might, might, Rows.Buff(NBuffType.AD, value: 5)])
            stats.AddBuffInstance(Knight, Knight, buff);
        // A tenth of the full life gives a fill of 0.1, low enough to switch on the warning tween.
        stats.Hp = stats.GetTotalLifeMax() / 10;

        StepFrames(2);
        Assert.Equal((0.1f, true), (Panel.m_SpHp!.FillAmount, Panel.m_TwWarnningColor!.Node.Active));
        Assert.Single(Panel.m_BuffGrid!.Node.Children);

        StepSeconds(1.5f);
        Assert.Empty(Panel.m_BuffGrid.Node.Children);
    }

    /// <summary>
    /// The veil shows the part that is left: 1 of 4 seconds passed leaves 3, a fill of 0.75. With 1
    /// second left the text has a decimal, with 3 it has none. A length of zero must give a full
    /// veil and 0.0 rather than a division by zero.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 0.75f, "3")]
    [InlineData(3, 4, 0.25f, "1.0")]
    [InlineData(0, 0, 1, "0.0")]
    public void ACoolDownVeilShowsWhatIsLeft(float passed, float length, float fill, string seconds)
    {
        FightOneWave();
        var veil = Panel.Node.GetInChildren<NSkillCoolGui>()!;

        veil.SetCoolActive(passed, length);

        Assert.Equal((fill, seconds), (veil.m_spCool.FillAmount, veil.m_txLabelCool.Text));
        // Written again in the next frame, the same text is not made anew.
        Assert.Equal(0, Allocations.Of(() => veil.SetCoolActive(passed, length)));
    }

    [Fact]
    public void SkillRequestsAreSwallowedOnceAndRefusedWhereTheDecksFightAlone()
    {
        FightOneWave();
        // The flag eats one click only. The test never resets it, yet the last click below gets
        // through.
        Panel.SkipSkillUse = true;
        Panel.OnClickSkill1();
        Stage.m_GameMode = NGameMode.PvPFriend;
        Panel.OnClickSkill1();
        // Neither the swallowed click nor the refused one reserves a skill, and the two together
        // leave a single line in the log.
        Assert.Empty(Knight.m_Ai.SkillReserveInfoList);
        Assert.Single(Node.FindAll<NGameLog>());

        Stage.m_GameMode = NGameMode.Adventure;
        Panel.OnClickSkill1();

        Assert.True(Knight.m_Ai.IsReserveSkill(Rows.Whirl));
    }

    [Fact]
    public void TheCooldownsRunOnWhileALessonTalksAndStandStillBetweenFights()
    {
        FightOneWave();
        var whirl = Knight.m_SkillInven.FindSkillInst(Rows.Whirl)!;
        whirl.SetCooldown(10);
        Rows.Add(new NTutoData { m_TutoIndex = 1, m_TutoStepList = [new() { m_GuiPath = "bundle/gui/tutorial/Tuto25_Battle" }] });

        NTutorialManagerGui.PlayTutorial(1, 1);
        StepFrames();
        Assert.True(BattleStatus.IsTutorialPlaying);
        StepSeconds(2);
        // The cooldown's progress follows the scaled clock, so two stepped seconds count as two
        // times the scale. The tolerance covers the frame stepped before the measurement.
        Assert.Equal(2 * Clock.Scale, whirl.m_CoolProcTime, 0.1f);

        var cooled = whirl.m_CoolProcTime;
        // Writing the state directly puts the fight between waves without playing one, and from
        // then on the progress must not move at all.
        Game.m_GameState = NGameState.NGameState_IntroWave;
        StepSeconds(2);
        Assert.Equal(cooled, whirl.m_CoolProcTime);
    }

    [Fact]
    public void LinesOfTheLogThatComeTogetherStandOneAboveAnotherUntilTheirTemplateEndsThem()
    {
        FightOneWave();
        foreach (var line in new[] { "first", "second", "third", "fourth" })
            NGameManager.sm_GameManager!.AddGameLog(line);
        StepFrames();

        // No line goes early for a newer one: the line's own template decides when it goes.
        var shown = Node.FindAll<NGameLog>().OrderBy(line => line.m_txLog.WorldArea.Bottom).ToList();
        Assert.Equal(["fourth", "third", "second", "first"], shown.Select(line => line.m_txLog.Text));
        for (var i = 1; i < shown.Count; i++)
            Assert.True(shown[i].m_txLog.WorldArea.Bottom >= shown[i - 1].m_txLog.WorldArea.Top);
        // The two steps bracket the lifetime: all four lines still stand after 1.5 seconds and all
        // are gone 0.2 seconds later.
        StepSeconds(1.5f);
        Assert.Equal(4, Node.FindAll<NGameLog>().Count);
        StepSeconds(0.2f);
        Assert.Empty(Node.FindAll<NGameLog>());
    }

    [Fact]
    public void APauseWaitsForSlowMotionAndLeavesTheTacticalModeItsStandstill()
    {
        FightOneWave();
        // While this time runs the pause request is held back. Two clicks are made during it, and
        // still only one dialog may open afterwards.
        Game.m_MonopolyTime = 0.3f;
        Hud.OnClick_GamePause();
        Hud.OnClick_GamePause();
        Assert.Null(NGamePauseDlg.sm_Instance);
        StepSeconds(1);
        Assert.Single(Node.FindAll<NGamePauseDlg>());

        Hud.m_TgTactical!.Value = true;
        // With the dialog open, the same button closes it. The tactical mode was switched on
        // meanwhile, so closing must leave the clock at 0 and not bring back the earlier speed.
        Hud.OnClick_GamePause();
        StepUntil(() => NGamePauseDlg.sm_Instance is null);

        Assert.Equal(0, Clock.Scale);
    }

    [Fact]
    public void ASkillPopupThatReplacesAnotherKeepsTheBattleStillUntilItCloses()
    {
        FightOneWave();
        var (speed, skill) = (Clock.Scale, Knight.m_SkillInven.FindSkillInst(Rows.Whirl)!);
        // The second popup opens when the clock already stands at 0. If it took that 0 as the
        // speed to return to, the battle would stay frozen after the close, which the last
        // assertion rules out.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            NInGameSkillInfoPopup.OpenInGameSkillInfoPopup(Knight, skill);
            StepSeconds(0.3f);
        }
        Assert.Equal((1, 0), (Node.FindAll<NInGameSkillInfoPopup>().Count, Clock.Scale));

        NInGameSkillInfoPopup.CloseInGameSkillInfoPopup();
        StepSeconds(0.3f);

        Assert.Equal(speed, Clock.Scale);
    }

    [Fact]
    public void TheDamageLogKeepsItsLastLinesAndAUnitDialogEndsItsOwnPause()
    {
        FightOneWave();
        var speed = Clock.Scale;
        var report = Dialogs.Open<NPanelDeckAbilityGuiDlg>(NConstants.NPanelDeckAbilityGuiDlg_Path)!;
        for (var hit = 0; hit < 32; hit++)
            report.OnNotify_Damage(null, NVitalDealType.Recover, Knight, 5, null);
        var lines = report.m_DeckDamageLogGui.mGrid!.Node.Children;
        Assert.Equal((31, "2DamageLog"), (lines.Count, lines[0].Name));

        // With the tactical panel out of the way, the standstill that follows can only come from
        // the unit's dialog, and popping that dialog must end it.
        NTacticalSystemGui.sm_Instance!.RemoveNow();
        report.OpenPlayerDetailDlg(Knight);
        StepFrames();
        Assert.Equal(0, Clock.Scale);
        Game.PopDialog();
        StepSeconds(0.3f);

        Assert.Equal(speed, Clock.Scale);
    }

    [Fact]
    public void TheStatListFollowsTheUnitsAndTheirLife()
    {
        Enlist(2);
        FightOneWave();
        var list = Dialogs.Open<NPanelDeckAbilityGuiDlg>(NConstants.NPanelDeckAbilityGuiDlg_Path)!.m_DeckAbilityGui;
        StepFrames(2);
        Assert.Equal(2, list.GetActiveChildCnt());

        // The list has to notice both changes by itself in the next frames: a row less, and the
        // new life at the start of the remaining row's text.
        Heroes.m_PlayerList.RemoveAt(1);
        Knight.m_Ability.Hp = 77;
        StepFrames(2);

        Assert.StartsWith("77", Assert.Single(list.Node.GetAllInChildren<NUpdateAbilityInfo>()).TxHPTotal!.PlainText);
    }

    [Fact]
    public void TheDieLandsOnItsNumber()
    {
        FightOneWave();
        var die = Hud.AddGameGui("bundle/gui/ingame/NPanelBattleDiceGui")!.Get<NPanelBattleDiceGui>()!;

        die.DiceNum = 4;
        StepSeconds(1.2f);

        // The face that landed is the one whose centre lies within one unit of the window's
        // centre. Single also fails when two faces overlap there or none does.
        var window = die.Node.FindDescendant("Die")!;
        Assert.Equal(
            "battle_die_4",
            window.GetAllInChildren<Sprite>().Single(face => Vector3.Distance(face.Node.Position, window.Position) < 1).SpriteName
        );
    }

    [Fact]
    public void ClosingTheReportEndsItsPause()
    {
        FightOneWave();
        var speed = Clock.Scale;
        var report = Dialogs.Open<NPanelDeckAbilityGuiDlg>(NConstants.NPanelDeckAbilityGuiDlg_Path)!;
        report.OnClick_Pause();
        Assert.Equal(0, Clock.Scale);

        report.OnClick_Close();
        StepSeconds(0.3f);

        Assert.Equal(speed, Clock.Scale);
    }

    [Fact]
    public void ASideHeaderCountsTheFallenAndIsEmptyWithoutUnits()
    {
        Enlist(2);
        FightOneWave();
        var headers = Hud.AddGameGui("bundle/gui/ingame/NChallengeTeamHpGui")!.GetAllInChildren<NChallengeTeamHpGui>();
        headers.ForEach(header => header.Init());
        // With one of two equal heroes fallen, half of the side's life is left.
        Fell(Knight);
        StepFrames();
        Assert.Equal(0.5f, headers[0].m_SpTeamHp.FillAmount);

        // An empty side has a total of zero, so the fill must come out as 0 and the text as 0/0
        // rather than as an undefined quotient.
        Foes.m_PlayerList.Clear();
        StepFrames();

        Assert.Equal((0, "0/0"), (headers[1].m_SpTeamHp.FillAmount, headers[1].m_lbHp.Text));
    }

    /// <summary>The headers sum their sides in every frame of a duel, and the text of a sum is made only when it changes.</summary>
    [Fact]
    public void ASideHeaderMakesNoTextInAFrameThatChangesNoLife()
    {
        Enlist(2);
        FightOneWave();
        var header = Hud.AddGameGui("bundle/gui/ingame/NChallengeTeamHpGui")!.GetAllInChildren<NChallengeTeamHpGui>()[0];
        header.Init();
        StepFrames();
        // The frame method is not public, so it is reached by reflection. A delegate is bound to
        // it because an invocation through reflection could allocate and spoil the count.
        var frame = typeof(NChallengeTeamHpGui)
            .GetMethod("OnFrame", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
            .CreateDelegate<Action>(header);
        var whole = header.m_lbHp.Text;
        // One call ahead of the measurement gets first-call costs out of the way. The hundred
        // calls that follow must then allocate nothing.
        frame();
        Assert.Equal(
            0,
            Allocations.Of(() =>
            {
                for (var i = 0; i < 100; i++)
                    frame();
            })
        );

        // The counterpart of the check above: the text must still be remade when a life does
        // change.
        Fell(Knight);
        StepFrames();

        Assert.NotEqual(whole, header.m_lbHp.Text);
    }

    [Fact]
    public void TheWaitForAnOpponentRunsInRealTimeAndRestartsWithEachOpening()
    {
        FightOneWave();
        NPopupWaitEnemyScreenCover.Open("", 2);
        StepSeconds(1.5f);
        // The second opening restarts the two seconds. After 0.9 more, 1.1 are left and the
        // counter reads 1; without the restart 2.4 seconds would have passed and the button would
        // be enabled. It counts although the clock's scale is 0.
        NPopupWaitEnemyScreenCover.Open("", 2);
        StepSeconds(0.9f);
        var cover = Assert.Single(Node.FindAll<NPopupWaitEnemyScreenCover>());
        Assert.Equal((0, "1", false), (Clock.Scale, cover.m_lbCounter.Text, cover.m_btnVictory.Enabled));

        StepSeconds(1.2f);

        Assert.Equal(("0", true), (cover.m_lbCounter.Text, cover.m_btnVictory.Enabled));
    }

    /// <summary>
    /// The three shapes are 4:3, 16:9 and an extra wide 7:3, as the row has to fit both narrow and
    /// wide screens.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1600, 900)]
    [InlineData(2100, 900)]
    public void TheHeroesPanelsStandInALineWithinTheScreensMargin(int width, int height)
    {
        Screen.Resize(width, height);
        // Slot 1 is filled by the constructor, so these four make a row of five.
        foreach (var slot in new[] { 2, 3, 4, 5 })
            Enlist(slot);
        FightOneWave();
        StepSeconds(1);

        var panels = Hud
            .m_DeckInfoGuiList.Where(panel => panel.Node.ActiveInHierarchy)
            .Select(panel => panel.Node.Get<Widget>()!.WorldArea);
        var screen = Box.Around(Screen.GuiSize).Inset(new Edges(StageEdge.ScreenMargin));
        Assert.Equal(5, panels.Count());
        Assert.All(
            panels,
            panel => Assert.True(panel.Left >= screen.Left - 0.5f && panel.Right <= screen.Right + 0.5f, $"{panel} on {Screen.GuiSize}")
        );
        // A single distinct rounded lower edge means that the panels stand level.
        Assert.Single(panels.Select(panel => Math.Round(panel.Bottom)).Distinct());
    }

    [Fact]
    public void TheHeroesRowIsDrawnWhileItWaitsFadedOutSoThatTheFightsBeginningDrawsNoneOfIt()
    {
        var list = LoadedAsInAWindow();

        // Fading the frame in by hand stands for the fight's beginning. Anything not drawn during
        // the load would now show up as drawn pixels.
        Hud.m_DeckInfoFrame!.Get<Widget>()!.Alpha = 1;
        list.Build();

        Assert.Equal(2, Hud.m_DeckInfoGuiList.Count(panel => panel.Node.ActiveInHierarchy));
        Assert.Equal(0, list.DrawnPixels);
    }

    [Fact]
    public void TheHeroesRowIsDrawnAheadOfTheFrameInWhichTheLastHeroLandsSoThatTheFrameThatFillsItDrawsNothingAnew()
    {
        Enlist(2);
        AddWave([Monster()]);
        var list = new DrawList();
        OpenBattlefield();
        Game.SetBattleEnable(false);
        // The glows of the skills that are ready come on with the hero's state, as they do later in the fight.
        Hud.m_DeckInfoGuiList.ForEach(panel => panel.m_SpSkillEnableList = []);
        var drawn = new List<long>();
        StepUntil(
            () =>
            {
                // The list is built and its count stored before the condition is tested, so the
                // last entry belongs to the very frame in which a panel got its hero.
                list.Build();
                drawn.Add(list.DrawnPixels);
                return Hud.m_DeckInfoGuiList.Exists(panel => panel.m_AttachPlayer is not null);
            },
            seconds: 20
        );

        Assert.Equal(2, Hud.m_DeckInfoGuiList.Count(panel => panel.Node.ActiveInHierarchy));
        // The row's art and the heroes' pictures, icons and glyphs were drawn in the frames before, unseen.
        Assert.True(drawn[^1] == 0, $"pixels drawn frame by frame: {string.Join(", ", drawn)}");
    }

    [Fact]
    public void AnInvasionsTroopBannerHasItsBandDrawnAsTheBattleLoadsSoThatTheFirstWaveDrawsNoneOfIt()
    {
        Stage.m_GameMode = NGameMode.Invade;
        Enlist(1, troop: TroopType.Troop_Invade);
        var list = new DrawList();
        OpenBattlefield();
        Game.SetBattleEnable(false);
        Foes.Enabled = false;
        StepUntil(
            () =>
            {
                list.Build();
                return Current<NPanelInvadeIntroGui>.Instance is not null;
            },
            seconds: 20
        );
        var band = Current<NPanelInvadeIntroGui>.Instance!.Node.GetAllInChildren<Sprite>().First(sprite => sprite.SpriteName == "hud_band");
        var drawn = 0L;
        // Its drawn frames until the band has opened: what they draw anew is its text and its thin rims.
        for (var frame = 0; frame < 15; frame++)
        {
            drawn += list.DrawnPixels;
            StepFrames();
            list.Build();
        }

        Assert.Equal(1, band.Node.Parent!.LocalScale.Y, 0.01f);
        // The limit is the band's own area in screen pixels: 100 by 20 at a scale of 2 would be
        // 8000. Drawing the band anew even once would reach it, while text and rims stay below.
        Assert.True(drawn < band.Size.X * band.Size.Y * Screen.Scale * Screen.Scale, $"{drawn} pixels drawn");
    }

    [Fact]
    public void TheGaugesThatTheFightBeginsWithAreCopiedAheadOnePerUnitThatWearsOne()
    {
        Enlist(2);
        AddWave([Monster(), Monster()]);
        OpenBattlefield();
        Game.SetBattleEnable(false);
        var templates = NCardManager.GaugeTemplatesOf(BattleStatus.Mode).Select(path => BattleEffects.Load(path)!).ToArray();
        StepUntil(() => Game.m_GameState == NGameState_IntroWave && Foes.Units.Count == 2, seconds: 20);

        // Two heroes and two foes need two copies of each of the two gauge templates.
        Assert.Equal([2, 2], templates.Select(template => template.CopiesWaiting));

        StepUntil(() => Game.m_GameState == NGameState_BattleBegin, seconds: 20);

        // Every copy made ahead has been used up, so none was made in excess, and each unit on
        // both sides wears its gauge.
        Assert.Equal([0, 0], templates.Select(template => template.CopiesWaiting));
        Assert.All(
            Heroes.Units.Concat(Foes.Units),
            unit => Assert.NotNull(BattleStatus.Side(unit.m_TeamFlag)!.FindPlayerStateInfoByPlayer(unit)!.m_VitalGauge)
        );
    }

    [Fact]
    public void EachEffectThatTheFightsUnitsSkillsSpawnIsCopiedAheadOnceAsTheirModelsComeIn()
    {
        Enlist(2);
        AddWave([Monster()]);
        OpenBattlefield();
        Game.SetBattleEnable(false);
        StepUntil(() => Game.m_GameState == NGameState_IntroWave && Foes.Units.Count == 1, seconds: 20);
        // The path goes from each unit's animators to their synced behaviours, then to the
        // timelines and the spawn events within, inactive ones included. Distinct matters because
        // skills may share an effect, which is to be copied once and not once per use.
        var effects = Heroes
            .Units.Concat(Foes.Units)
            .SelectMany(unit => unit.m_Ai.m_Animators)
            .SelectMany(animator => animator.Behaviours<NMecanimSyncBehaviour>())
            .SelectMany(behaviour => behaviour.m_Cine!.Root.GetAllInChildren<SpawnEvent>(includeInactive: true))
            .Select(spawn => spawn.Effect)
            .OfType<Template>()
            .Distinct()
            .ToArray();

        Assert.NotEmpty(effects);
        Assert.True(
            SpinWait.SpinUntil(() => effects.All(effect => effect.CopiesWaiting == 1), TimeSpan.FromSeconds(10)),
            string.Join(", ", effects.Select(effect => $"{effect.Name} {effect.CopiesWaiting}"))
        );
    }

    [Fact]
    public void TheTimelinesOfAUnitsSkillsAreCopiedAheadAsItsModelBeginsToLoadBeforeTheModelComesIn()
    {
        FightOneWave();
        // Dropping the copies left from the fight's own load makes the counts below come from this
        // BuildPlayer alone.
        Template.ForgetKeptAhead();

        // The model comes a frame later; what the fight's load sweeps is to be made by then.
        Knight.BuildPlayer(Knight.m_CardInstance);
        Template.AwaitBuildsAhead();

        var timelines = BattleEffects
            .Load(NPlayer.ModelPathOf(Knight.m_CardInstance!, Knight.CardData!))!
            .Root.GetAllInChildren<Animator>()
            .SelectMany(animator => animator.ControllerBehaviours<NMecanimSyncBehaviour>())
            .Select(behaviour => behaviour.m_Cine)
            .OfType<Template>()
            .ToArray();
        // No frame has been stepped since the build began, so the model is not in yet, while its
        // timelines already have their copies.
        Assert.False(Knight.ExistModel());
        Assert.NotEmpty(timelines);
        Assert.All(timelines, timeline => Assert.Equal(1, timeline.CopiesWaiting));
    }

    [Fact]
    public void ATroopThatLandsOneHeroAFrameHasEachHerosTimelinesCopiedAheadBeforeTheFirstLands()
    {
        Enlist(2, Rows.Card(Fighter.Ranger));
        Enlist(3, Rows.Card(Fighter.Witch));
        AddWave([Monster()]);
        var deck = NCardTroopInven.sm_Instance!.m_TroopDic.GetDeckCardList(TroopType.Troop_Base, NTroopsNo.TroopsNo_1);
        // The battle's models, kept as the fight's loading keeps those that it preloads.
        var models = deck.Select(hero => BattleEffects.Load(hero.CardData!.GetModelPath(isGame: true, isSuccessor: false))!).ToArray();
        OpenBattlefield();
        StepUntil(() => Heroes.Units.Count > 0);
        // The sweep that ends the frame after the fight's loading scene waits for what other cores build and copy.
        Template.AwaitBuildsAhead();

        // One hero of three has landed. The timelines of the other two must be waiting as well,
        // which the loop checks model by model.
        Assert.Equal((3, 1), (models.Length, Heroes.Units.Count));
        foreach (var model in models)
        {
            var timelines = model
                .Root.GetAllInChildren<Animator>()
                .SelectMany(animator => animator.ControllerBehaviours<NMecanimSyncBehaviour>())
                .Select(behaviour => behaviour.m_Cine)
                .OfType<Template>()
                .ToArray();
            Assert.NotEmpty(timelines);
            Assert.All(timelines, timeline => Assert.Equal(1, timeline.CopiesWaiting));
        }
        // Clears the copies that this test caused to be kept, so that they do not outlast it.
        Template.ForgetKeptAhead();
    }

    [Fact]
    public void WhatTheFightShowsAsItsUnitsHitAndCastWaitsMadeAheadAndIsMadeAgainAsItIsTaken()
    {
        Enlist(2, Rows.Card(Fighter.Witch));
        AddWave([Monster(), Monster()]);
        BeginFight();
        var units = Heroes.Units.Count + Foes.Units.Count;
        var number = BattleEffects.Load("bundle/gui/ingame/NVitalNorDamagePreFab.prefab")!;
        // The knight's blast goes off once a cast; the witch's buff glows on each unit that it is laid on.
        var (blast, glow) = (BattleEffects.Load(EffectsRoot + "skill/burst_light")!, BattleEffects.Load(EffectsRoot + "buff/glow_fire")!);
        Template[] kept = [number, BattleEffects.LoadGui("gui/ingame/NBuffNorPreFab")!, Hud.m_SkillPresentDlgPrefab!, blast, glow];

        // A glow or a flash waits for each unit of a side, which one cast may reach.
        Assert.Equal([units, units, 2, 1, 5], kept.Select(template => template.CopiesWaiting));

        Game.AddVitalDeal(Knight, NVitalDealType.AdDamage, Foes.Units[0], 10);
        blast.Instantiate().Destroy();

        Assert.Contains(Game.UI_Cam!.Children, child => child.Get<NGameDamageGui>() is not null);
        // One number and one blast were taken without a frame in between, yet the counts are as
        // before: taking a copy has its replacement made.
        Assert.Equal([units, 1], new[] { number, blast }.Select(template => template.CopiesWaiting));
    }

    [Fact]
    public void ABossesGaugeIsCopiedAheadAsTheBossComesOntoTheField()
    {
        AddWave([Monster()], NConstantsCS.Troops.Mob_Class_Boss);
        OpenBattlefield();
        Game.SetBattleEnable(false);
        var gauge = BattleEffects.Load(NConstants.InGame_BossVitalGauge_Path)!;
        // Stops in the span where the boss stands on the field but his gauge is not shown yet, the
        // only time in which the waiting copy can be seen.
        StepUntil(() => Foes.Units.Count == 1 && !Hud.IsBossVitalGauge(), seconds: 20);

        Assert.Equal(1, gauge.CopiesWaiting);
        StepTo(NGameState_BattleBegin);
        Assert.Equal((0, true), (gauge.CopiesWaiting, Hud.IsBossVitalGauge()));
    }

    [Fact]
    public void TheTacticsButtonsGlowIsDrawnAsTheBattleLoadsSoThatTheFightsBeginningDrawsNoneOfIt()
    {
        var list = LoadedAsInAWindow();
        var glow = NTacticalSystemGui.sm_Instance!.m_TacticalDenote!;
        Assert.False(glow.Active);

        // Switching the glow on by hand shows whether the load has drawn it already, although it
        // was inactive at the end of it.
        glow.Active = true;
        list.Build();

        Assert.Equal(0, list.DrawnPixels);
    }

    /// <summary>A battle of two heroes against one foe, every frame drawn as in a window until the fight is about to begin.</summary>
    private DrawList LoadedAsInAWindow()
    {
        Enlist(2);
        AddWave([Monster()]);
        var list = new DrawList();
        OpenBattlefield();
        Game.SetBattleEnable(false);
        // Building the list inside the condition draws each stepped frame, as a window would.
        StepUntil(
            () =>
            {
                list.Build();
                return Game.m_GameState == NGameState_IntroWave;
            },
            seconds: 20
        );
        // One more frame is drawn after the intro begins, so that a caller's next Build counts
        // only what the caller itself has changed.
        StepFrames();
        list.Build();
        return list;
    }

    /// <summary>
    /// Leads to a running fight against one foe. Heroes have to be enlisted and extra waves added
    /// before the call, and the two frames at the end let the screen catch up with the units.
    /// </summary>
    private void FightOneWave()
    {
        AddWave([Monster()]);
        BeginFight();
        StepFrames(2);
    }
}
