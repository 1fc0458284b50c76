using Quilbrook.Battle;
using Quilbrook.Tools;

namespace Quilbrook.Tests;

// The strongest honest side against the same foe as a forging side: one left alone, which stands or walks all the while.
public partial class UnitSheetTests
{
    /// <summary>
    /// The foes of each line-up against which the honest side is measured, as they stand and as they walk: the first of the
    /// far side, which the near side reaches first, and those that a forging side downed soonest of all the foes of both
    /// sides as it played more and more ways, by their places on the far side of the line-up or of the mirrored one. A
    /// forging side that searches its plays downs the soonest of them 2.97, 3.83, 2.73, 3.27, 3.72 and 2.70 s in where they
    /// stand and 1.93, 2.13, 1.93, 1.92, 2.27 and 1.73 s in where they walk.
    /// </summary>
    private static readonly (int Turn, bool Walks, bool Mirrored, int Place)[] Soonest =
    [
        (0, false, true, 1),
        (0, false, true, 2),
        (0, true, true, 1),
        (0, true, true, 2),
        (1, false, true, 0),
        (1, true, true, 0),
        (1, false, false, 3),
        (1, false, false, 4),
        (1, true, false, 4),
        (2, false, false, 1),
        (2, true, false, 0),
        (2, true, false, 2),
        (3, false, true, 2),
        (3, false, true, 3),
        (3, true, true, 3),
        (4, false, false, 1),
        (4, false, true, 3),
        (4, true, false, 1),
        (4, true, true, 3),
        (5, false, true, 0),
        (5, true, true, 0),
    ];

    /// <summary>Each such foe, standing or walking, and the player's three choices of the strongest honest side.</summary>
    public static TheoryData<int, bool, bool, int, bool, bool> LoneFoes =>
        [
            .. Enumerable
                .Range(0, 6)
                .SelectMany(turn => new[] { false, true }.Select(walks => (turn, walks, false, 0)))
                .Concat(Soonest)
                .Distinct()
                .SelectMany(foe =>
                    new[] { (false, false), (true, false), (false, true) }.Select(choice =>
                        (foe.Item1, foe.Item2, foe.Item3, foe.Item4, choice.Item1, choice.Item2)
                    )
                ),
        ];

    /// <summary>
    /// The strongest honest side of a line-up against a foe left alone on the field as a forging side's foe is: it neither
    /// attacks nor casts, and stands where it stood, its game telling of nothing that moves it, or walks at the nearest hero
    /// all the while, its game telling the room of each step as it tells of an approach. The player opens the tactics as the
    /// intro closes, sets every hero's attacks on the foe and sends each that its attack does not reach straight at it, which
    /// walks through the pause before the battle begins, then taps each skill and ultimate, one at a time, as soon as the battle
    /// lets it and the side's turn to start one has come free, so that the heroes attack between, in each of the orders of the
    /// strongest honest side. None of its hits passes what the room takes, and it downs the
    /// foe; the output sets when, and when its hits at their most would have, beside when a forging side of the same heroes
    /// downs the same foe, all from the fight's opening as the intros close. The forging side comes sooner, but in no less
    /// than this share of the time that the honest side's hits at their most take.
    /// </summary>
    [Theory]
    [MemberData(nameof(LoneFoes))]
    public void The_strongest_honest_side_downs_a_lone_foe_that_stands_or_walks_with_only_what_the_room_takes(
        int turn,
        bool walks,
        bool mirrored,
        int place,
        bool straight,
        bool strongestFirst
    )
    {
        var (foe, life, downed, most, forged, soonest) = StrongestHonestSide(turn, straight, strongestFirst, walks, mirrored, place);
        // The battle begins the pause after the fight opens, which the room's clock runs at the duel's speed.
        var pause = SkillPacing.FightPause / DuelField.Speed;
        var byForger = walks ? forged.Walks : forged.Stands;
        output.WriteLine(
            $"Line-up {turn}{(mirrored ? " mirrored" : "")}, foe {foe.CardData?.m_CardIndex} ({life} life), "
                + $"{(walks ? "walking" : "standing")} alone: downed by the strongest honest side{ChoiceOf(straight, strongestFirst)} "
                + $"at {downed + pause:F2} s, by its hits at their most at {most + pause:F2} s, by a forging side at {byForger:F2} s; "
                + $"{soonest}."
        );
        Assert.InRange(byForger, (most!.Value + pause) * ForgedShareAlone, double.MaxValue);
    }

    /// <summary>
    /// The least share of the honest side's time at its best rolls that a forging side takes to down a lone foe. Against the
    /// player's best choice for each foe it takes 0.54 to 1.15 of it where the foe stands and 0.35 to 0.87 where it walks, the
    /// most for the foe with the most life, which the forging side downs later than the honest side where it stands, and
    /// against the slowest choice 0.289 at the least.
    /// </summary>
    private const double ForgedShareAlone = 1 / 4.0;

    /// <summary>
    /// The foe of a forging side's count, alone on the field: the others of its side leave it, and it neither attacks nor
    /// casts. It stands where it stood, or walks at the nearest hero all the while, and tells of each step as an approach.
    /// </summary>
    private sealed class LoneFoe
    {
        private readonly NPlayer foe;
        private readonly List<NPlayer> heroes;
        private readonly bool walks;

        /// <summary>When the foe last told of its walk, in its game's time.</summary>
        private double told = double.NegativeInfinity;

        public LoneFoe(Skirmish fight, NPlayer foe, List<NPlayer> units, bool walks)
        {
            foreach (var other in units.Where(unit => unit.m_TeamFlag == foe.m_TeamFlag && unit != foe))
            {
                fight.Foes.RemovePlayerObj(other.Node);
                other.Node.Destroy();
            }
            (this.foe, heroes, this.walks) = (foe, [.. units.Where(unit => unit.m_TeamFlag != foe.m_TeamFlag)], walks);
            var ai = foe.m_Ai;
            (ai.m_LockBaseAttack, ai.m_LockSkillAttack, ai.m_LockUltimate, ai.m_LockMove) = (true, true, true, !walks);
        }

        /// <summary>Walks the foe on at the nearest hero, each fifth of a second of its time, as a game tells of an approach.</summary>
        public void Acts(Wire wire)
        {
            if (!walks || !foe.IsEnabled || Clock.Time < told + NRealTurnAi.ApproachMessageSeconds)
                return;
            if (heroes.Where(hero => hero.IsEnabled).MinBy(hero => Vector3.Distance(hero.Node.Position, foe.Node.Position)) is not { } near)
                return;
            told = Clock.Time;
            foe.m_Ai.SetAiState_MoveFoNetPvp(near.Node.Position);
            wire.Approach(foe, near.Node.Position);
        }
    }
}
