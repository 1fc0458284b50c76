/*
 * Plays the tactical mode in a running fight, as a player would: by the switch, a deck card, the
 * back key or a drag, or by calling the system's own entry points. A command goes through the
 * steps hero, action and target, and ends as a reservation in the hero's AI, paid for in tactical
 * points. While the mode is open the battle clock stands at 0, so the tests read the speed before
 * they open it and compare it afterwards. Most commands are given through Aim, which takes the
 * first two steps and leaves the target to the test.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.User;
using static Quilbrook.Battle.NTacticalMode;
using static Quilbrook.Battle.NTargetConnect;

namespace Quilbrook.Tests.Battle;

public sealed class TacticalModeTests : TacticalFightTest
{
    private static Toggle Switch => NSceneGameRootGui.sm_Instance!.m_TgTactical!;
    private static NPlayer Foe => Foes.Units[0];

    [Fact]
    public void TheBackKeyUnwindsOneStepAtATimeAndTheBattleResumes()
    {
        // Read before the mode opens, since opening sets the scale to 0 and the old speed must
        // come back at the end.
        var speed = Clock.Scale;
        Switch.Value = true;
        Aim(Knight, Rows.Slash);
        Assert.Equal((Select_Target, 0), (Tactics.TacticalMode, Clock.Scale));

        // Each press undoes just one choice: target to action, action to hero, hero to closed.
        foreach (var mode in (NTacticalMode[])[Select_Action, Select_Hero, Select_None])
        {
            Game.OnBackKey();
            Assert.Equal(mode, Tactics.TacticalMode);
        }
        // The closing gets a second of frames before the test looks for markers and panels that
        // were left behind.
        StepSeconds(1);

        Assert.Equal((speed, false), (Clock.Scale, Switch.Value));
        Assert.Empty(Node.FindAll<NTacticalSelectGui>());
        Assert.Empty(Node.FindAll<NTacticalCommandGui>());
    }

    [Fact]
    public void ATacticalCardPicksItsHeroAndTheChosenActionStaysInSight()
    {
        // The card stands in for the one in the battle's deck bar: once it is tied to the knight,
        // a click on it must open his command panel, where the base action is then found.
        var card = NSceneGameRootGui.sm_Instance!.AddGameGui("bundle/gui/ingame/NTacticalDeckInfoGui")!;
        card.Get<NTacticalDeckInfoGui>()!.InitDeckInfoGui(Knight);
        card.Get<Button>()!.Click();
        var slash = Tactics.FindTacticalCommandGui(Knight)!.GetBaseTacticalActionGui()!;

        slash.OnClick_TacticalAction();
        StepSeconds(1);

        // The chosen button keeps its icon on screen while its collider is off, so it shows what
        // is being aimed but takes no further tap.
        Assert.Equal(
            (Select_Target, true, false),
            (Tactics.TacticalMode, slash.m_SpSkill.Node.ActiveInHierarchy, slash.m_BoxCollider.Active)
        );
    }

    /// <summary>
    /// Level 1 has the bare 500 points. Level 30 of 50 adds 116, and the arena grants half of that,
    /// 58, which makes 558.
    /// </summary>
    [Theory]
    [InlineData(1, NGameMode.Adventure, 500)]
    [InlineData(30, NGameMode.Adventure, 616)]
    [InlineData(30, NGameMode.Arena, 558)]
    public void AHigherAccountHasMorePointsAndTheArenaHalfTheExtra(int level, NGameMode mode, int points)
    {
        NDataManager.sm_Instance!.m_PolicyData!.m_MaxUserLevel = 50;
        // The level is derived from the experience, so the test stores the experience that the
        // level needs.
        NUserInstance.sm_Instance!.UserExp = (uint)NDataManager.GetUserLevelExp(level);
        Stage.m_GameMode = mode;

        // The points depend on level, level limit and game mode, so they are worked out again once
        // all three are set.
        Tactics.InitTacticalPoint();

        Assert.Equal((points, points), (Tactics.TacticalPoint, Tactics.TacticalPointMax));
    }

    [Fact]
    public void PointsStayWithinTheirBoundsAndTheDemonstrationBattleChargesNone()
    {
        (Tactics.TacticalPointMax, Tactics.TacticalPoint) = (616, 300);
        // The sum would pass the maximum, so it is cut off at 616.
        Tactics.AddTacticalPoint(NConstantsCS.DefineTactical.TACTICAL_POINT_BASE);
        Assert.Equal(616, Tactics.TacticalPoint);

        (Game.m_IsPatchGameMode, Tactics.TacticalPoint) = (true, 10);
        // In the demonstration battle the price is still checked but not taken: 10 points suffice
        // and stay 10, while 9 are refused.
        Assert.True(Tactics.UseTacticalPoint(NTacticalPoint.Ultimate, true));
        Assert.Equal(10, Tactics.TacticalPoint);
        Tactics.TacticalPoint = 9;
        Assert.False(Tactics.UseTacticalPoint(NTacticalPoint.Ultimate, true));
    }

    /// <summary>
    /// The reserved finale takes 10 points and a move costs 8. From 20, 10 are left, which pays for
    /// the move; the finale's 10 come back and 20 - 8 = 12 remain. From 16, only 6 are left, too
    /// few for the move, so the finale stays reserved and nothing is refunded, although a refund
    /// would have covered the price.
    /// </summary>
    [Theory]
    [InlineData(20, 12)]
    [InlineData(16, 6)]
    public void ANewCommandMustBeAffordableBeforeTheOldOneIsRefunded(int points, int left)
    {
        Tactics.TacticalPoint = points;
        Knight.m_Ai.ReserveSkill(Rows.Finale, Foe, 0, default, Quaternion.Identity, fromTactical: true);

        Tactics.OpenTacticalModeForPlayer(Knight);
        Tactics.SetTacticalMode(Select_Move);
        // At the move step the mode takes a point on the ground as its target, here one step
        // behind the knight.
        Tactics.SwitchTacticalMode(Knight.Node.Position + Vector3.Back);

        Assert.Equal((left, Select_Hero), (Tactics.TacticalPoint, Tactics.TacticalMode));
    }

    [Fact]
    public void OnlyAPaidReservationIsRefunded()
    {
        Tactics.TacticalPoint = 100;
        // A skill used from the deck bar is reserved without a charge, so cancelling it must not
        // add points to the 100.
        NSceneGameRootGui.sm_Instance!.FindDeckInfoGui(Knight)!.TryUseSkill(Rows.Whirl);
        Assert.True(Knight.m_Ai.IsReserveSkill(Rows.Whirl));

        Knight.m_Ai.ReserveCancel();

        Assert.Equal(100, Tactics.TacticalPoint);
    }

    [Fact]
    public void ASkillIsOnlyAimedAtTheSideThatItIsFor()
    {
        // A healing skill finds no target in the foe: the tap leaves no reservation behind.
        Aim(Witch, Rows.Mend);
        Tactics.OpenTacticalModeForPlayer(Foe);
        Assert.Empty(Witch.m_Ai.SkillReserveInfoList);

        Aim(Witch, Rows.Mend);
        Tactics.OpenTacticalModeForPlayer(Knight);
        Assert.Same(Knight, Tactics.FindTargetConnectInfoList(Witch)!.m_TargetPlayer);

        // Focus is for the witch herself, so choosing it reserves it at once, without a target
        // step. It takes the place of the mending, whose line disappears, and only 5 points are
        // missing in all.
        Aim(Witch, Rows.Focus);
        Assert.Equal((Select_Hero, Witch), (Tactics.TacticalMode, Witch.m_Ai.SkillReserveInfoList.Single().m_ReserveTargetObj));
        Assert.Empty(Tactics.TargetConnectInfoList);
        Assert.Equal(Tactics.TacticalPointMax - 5, Tactics.TacticalPoint);
    }

    [Fact]
    public void ACharmedHeroCountsForTheSideThatItFightsOn()
    {
        Tactics.OpenTacticalModeForPlayer(Knight);
        // The charm turns the knight to the foe's side while he is already selected.
        Knight.m_Ability.AddBuffInstance(Knight, Foe, Rows.Buff(NBuffType.Captivation, seconds: 10));

        // His player can still select him, but as a target he now counts as a foe: the witch's
        // mending is refused, and its mark is no longer the one for a buff.
        Tactics.OpenTacticalModeForPlayer(Knight);
        Assert.Equal((Select_Action, Knight), (Tactics.TacticalMode, Tactics.SelectedPlayer));

        Aim(Witch, Rows.Mend);
        Tactics.OpenTacticalModeForPlayer(Knight);
        Assert.Empty(Witch.m_Ai.SkillReserveInfoList);
        Assert.Equal(NEndPointType.Skill_Ring, TargetMark.Of(Witch, Knight, Rows.Mend, Knight.Node.Position).Kind);
    }

    /// <summary>
    /// In the first case 3 - 1.25 = 1.75 s are lacking; in the second the time suffices and only
    /// the cool-down stands in the way. Either way the switch must fall back to off, or it would
    /// show a mode that is not open.
    /// </summary>
    [Theory]
    [InlineData(3, 1.25f, 0, "Your time for tactics is 1.75 s short.")]
    [InlineData(0, 1, 2, "Tactics will be ready again in a moment.")]
    public void TheToggleSaysWhyTheModeCannotOpenYet(float needed, float gathered, float coolDown, string line)
    {
        (Tactics.m_NeedTacticalTimeForOpen, Tactics.TacticalTime, Tactics.m_TacticalCoolTime) = (needed, gathered, coolDown);

        Switch.Value = true;

        Assert.Equal((Select_None, false), (Tactics.TacticalMode, Switch.Value));
        Assert.Equal(line, Node.FindAll<NGameLog>().Single().m_txLog.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AUsedUpBudgetClosesTheModeHoweverItWasOpened(bool byToggle)
    {
        // When this is false the switch stays off, and Aim alone opens the mode.
        Switch.Value = byToggle;
        Aim(Knight, Rows.Slash);
        Tactics.TacticalTime = 0.5f;

        // The budget of 0.5 s runs down although the battle clock stands still; were it tied to
        // that clock, the mode would never close.
        StepSeconds(0.6f);
        Assert.Equal(Select_None, Tactics.TacticalMode);

        Switch.Value = true;
        Assert.Equal((Select_None, false), (Tactics.TacticalMode, Switch.Value));
    }

    /// <summary>
    /// Letting go gives the move order, for 8 points. A new touch that begins before the old one
    /// ended drops the drag for free. Both must bring back the clock, lift the fade and remove the
    /// line.
    /// </summary>
    [Theory]
    [InlineData(NTouchPhase.Ended, 8)]
    [InlineData(NTouchPhase.Began, 0)]
    public void HoweverADragEndsTheClockRunsAgain(NTouchPhase end, int cost)
    {
        var (picker, speed) = (NSmartPickManager.sm_Instance!, Clock.Scale);
        // The picker takes screen positions, so the points in the world are projected first.
        var ground = Camera.Main!.WorldToScreen(Knight.Node.Position + Vector3.Right * 3);
        picker.CustumClick(Camera.Main.WorldToScreen(Knight.GetCenterInWorld()), NTouchPhase.Began);
        picker.CustumClick(ground, NTouchPhase.Moved);
        Assert.Equal(0, Clock.Scale);

        picker.CustumClick(ground, end);

        Assert.Equal((speed, cost), (Clock.Scale, Tactics.TacticalPointMax - Tactics.TacticalPoint));
        Assert.False(Game.IsFadeScene());
        Assert.Empty(Tactics.TargetConnectInfoList);
    }

    [Fact]
    public void ALineGrowsWhileTimeStandsStillAndItsMarkFollowsADrag()
    {
        // Opening the mode stops the clock, so the line can only grow on unscaled time.
        Switch.Value = true;
        var line = Tactics.m_TargetConnectEff!.Instantiate().Get<NTargetConnect>()!;
        line.m_LineSpeed = 10;
        // At speed 10 a length of 5 takes 0.5 s: the end mark is missing after 0.4 s and there
        // after 0.55 s.
        line.InitTargetConnect(NEndPointType.Move, Vector3.Zero, Vector3.Right * 5, Vector3.One, Vector3.Right * 5);
        StepSeconds(0.4f);
        Assert.Null(line.EndPointdObj);
        StepSeconds(0.15f);
        Assert.Equal(Vector3.Right * 5, line.EndPointdObj!.Position);

        // Once the line is grown, a new end point moves the mark at once, without growing again.
        line.UpdatePoint(Vector3.Zero, Vector3.Forward * 3);
        line.UpdateEnd(NEndPointType.Enemy);

        Assert.Equal(Vector3.Forward * 3, line.EndPointdObj!.Position);
    }

    [Fact]
    public void AMarkTellsTheKindOfCommand()
    {
        (NPlayer? Target, NSkillData? Skill, NEndPointType Kind)[] cases =
        [
            (null, null, NEndPointType.Move),
            (Foe, Rows.Slash, NEndPointType.Enemy),
            (Witch, Rows.Mend, NEndPointType.buff),
            (Foe, Rows.Whirl, NEndPointType.Skill_Ring),
            (Foe, Rows.Volley, NEndPointType.Skill_Proj),
        ];

        // The foe's position is passed in each case, so the kind can only follow from the target
        // and the skill.
        Assert.All(cases, order => Assert.Equal(order.Kind, TargetMark.Of(Knight, order.Target, order.Skill, Foe.Node.Position).Kind));
        // Both results fit a box that begins where the target comes within reach: (12 - 8) + 4 / 2
        // = 6, and at distance 6, already within reach, 0 + 4 / 2 = 2.
        Assert.Equal(6, TargetMark.BoxCentre(Vector3.Zero, Vector3.Right * 12, length: 4, reach: 8).X, 0.001f);
        Assert.Equal(2, TargetMark.BoxCentre(Vector3.Zero, Vector3.Right * 6, length: 4, reach: 8).X, 0.001f);
    }

    /// <summary>
    /// Selects the hero first, because the skill is chosen for the selected hero. A skill that
    /// needs a target leaves the mode waiting for one; a skill for the hero alone is reserved right
    /// here.
    /// </summary>
    private static void Aim(NPlayer hero, NSkillData skill)
    {
        Tactics.OpenTacticalModeForPlayer(hero);
        Tactics.OpenTacticalModeForSkill(skill);
    }
}
