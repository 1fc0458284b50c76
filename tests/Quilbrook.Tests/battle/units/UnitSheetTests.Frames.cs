using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Modes;

namespace Quilbrook.Tests;

// How many socket frames a live duel's game sends in the fullest honest fights: each skill or attack that one of its units
// starts, each step of a walk towards a skill's target, each hit, heal or tick that one of its units deals, and each tick of
// one of its units' own regeneration is a frame.
public partial class UnitSheetTests
{
    /// <summary>
    /// Every unit fights by its own choices, with its automatic skills, until a side is down or a duel's time has passed, on a
    /// machine that draws so many frames a second, whose game sends what each frame's step dealt at that frame: neither side's
    /// game sends more frames in any second, nor more at once, than the most that the room's pace is set from.
    /// </summary>
    [Theory]
    [InlineData(0, 60)]
    [InlineData(1, 60)]
    [InlineData(2, 60)]
    [InlineData(3, 60)]
    [InlineData(4, 60)]
    [InlineData(5, 60)]
    [InlineData(0, 10)]
    [InlineData(1, 10)]
    [InlineData(2, 10)]
    [InlineData(3, 10)]
    [InlineData(4, 10)]
    [InlineData(5, 10)]
    [InlineData(Widest, 60)]
    [InlineData(Widest, 10)]
    public void A_side_fighting_by_its_own_choices_sends_no_more_frames_than_an_honest_game_may(int turn, int framesPerSecond)
    {
        var units = turn == Widest ? WidestLineUp() : LineUp(turn).Units;
        using var wire = new FrameWire();
        Fight.Thinks = true;
        Fight.Options.SetAutoSkill(true);
        var (start, step) = (Clock.RealTime, 1f / framesPerSecond);
        var sides = units.ToLookup(unit => unit.m_TeamFlag);
        while (
            Clock.RealTime - start < NConstantsCS.Pvp.PVP_GAME_LIMIT_TIME && sides.All(side => side.Any(unit => unit.m_Ability.IsAlive()))
        )
            World.Step(step);
        foreach (var side in sides)
        {
            var sent = wire.Sent(side.Key, start);
            var (inASecond, atOnce) = (MostIn(sent, 1), MostIn(sent, step / 2));
            output.WriteLine(
                $"Line-up {turn} at {framesPerSecond} frames a second, the {side.Key} side: {sent.Count} frames in "
                    + $"{Clock.RealTime - start:F0} s, at most {inASecond} in a second and {atOnce} at once."
            );
            Assert.InRange(inASecond, 1, DuelFramePace.HonestPerSecond);
            Assert.InRange(atOnce, 1, DuelFramePace.HonestAtOnce);
        }
    }

    /// <summary>The line-up of the heroes whose skills strike, heal or lay a buff on the most units at once.</summary>
    private const int Widest = -1;

    private List<NPlayer> WidestLineUp()
    {
        Rng.Seed(7);
        var units = tables
            .DATA_CARD_MAP.Values.Where(row => row is { m_bShow: true, m_PromoteIdx: 0 } && row.m_JobType != NJobType.Core)
            .OrderByDescending(row => WideSkills(row))
            .ThenByDescending(row => row.m_InitGrade)
            .Take(2 * Side)
            .Select(
                (row, place) => Fight.Spawn(place < Side ? NTeamFlag.User : NTeamFlag.Enemy, Trained(row.m_CardIndex), DuelPlace(place))
            )
            .ToList();
        foreach (var unit in units)
            StepUntil(unit.ExistModel);
        Fight.Options.Acceleration = true;
        return units;
    }

    private int WideSkills(NCardData row) =>
        new[] { row.m_BaseSkillDataId0, row.m_UltimateSkillDataId }
            .Concat([
                row.m_ActiveSkillDataId0,
                row.m_ActiveSkillDataId1,
                row.m_ActiveSkillDataId2,
                row.m_ActiveSkillDataId3,
                row.m_ActiveSkillDataId4,
            ])
            .Select(tables.FindSkillData)
            .Count(skill =>
                skill is not null
                && (
                    skill.m_ApplyType is NApplyType.EnemyAll or NApplyType.TeamAll or NApplyType.All
                    || skill.m_TargetingType.ToString().StartsWith("Explosion", StringComparison.Ordinal)
                    || skill.m_TarBuffDataId != 0
                )
            );

    /// <summary>The most frames sent within any span of this length.</summary>
    private static int MostIn(List<double> times, double span)
    {
        var (most, first) = (0, 0);
        for (var last = 0; last < times.Count; last++)
        {
            while (times[last] - times[first] >= span)
                first++;
            most = Math.Max(most, last - first + 1);
        }
        return most;
    }

    /// <summary>What each side's game would send a live duel's room, and when, by the battle's real clock.</summary>
    private sealed class FrameWire : IDisposable
    {
        private readonly List<(NTeamFlag Team, double Time)> frames = [];

        public FrameWire()
        {
            NRealTurnAi.Starting += Start;
            NRealTurnAi.Approaching += Approach;
            NPlayer.Dealt += Deal;
            NPlayer.Regenerated += Regenerate;
        }

        public void Dispose()
        {
            NRealTurnAi.Starting -= Start;
            NRealTurnAi.Approaching -= Approach;
            NPlayer.Dealt -= Deal;
            NPlayer.Regenerated -= Regenerate;
        }

        public List<double> Sent(NTeamFlag team, double start) =>
            [.. frames.Where(frame => frame.Team == team).Select(frame => frame.Time - start)];

        private void Start(NPlayer unit, NSkillData skill) => frames.Add((unit.m_TeamFlag, Clock.RealTime));

        private void Approach(NPlayer unit, Vector3 toward) => frames.Add((unit.m_TeamFlag, Clock.RealTime));

        private void Regenerate(NPlayer unit) => frames.Add((unit.m_TeamFlag, Clock.RealTime));

        // The dealer's game tells the room, whichever side the hit lands on.
        private void Deal(NPlayer target, NPlayer? dealer, NSkillInstance? skill, int ad, int ap)
        {
            if (dealer.Live is { } live)
                frames.Add((live.m_TeamFlag, Clock.RealTime));
        }
    }
}
