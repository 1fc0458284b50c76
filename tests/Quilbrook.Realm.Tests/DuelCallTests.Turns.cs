using Quilbrook.Battle;
using Quilbrook.Realm;
using ZQPvpManualServer.Protocol;

namespace Quilbrook.Tests;

// A side's turns to start a skill, as the room counts them at the fast speed of a live duel, whose games play a second of the
// fight in less than a second of the room's clock.
public sealed partial class DuelCallTests
{
    /// <summary>
    /// Three of Bo's heroes open on one foe with their skills one spacing apart, as Bo's game spaces them, the first as soon as it
    /// may, and each strikes as its timeline does from the room's relay: the first hero's frame comes 0.95 s late, the second's
    /// later than it was sent too, and the third's on time, so that the room hears the three well within one spacing of its
    /// clock. Each is within the leeway that the room keeps for the frames' delays, and each strike lands.
    /// </summary>
    [Fact]
    public void Skills_opened_a_spacing_apart_at_the_duels_speed_all_land_however_the_frames_delays_bring_them_together()
    {
        var (duel, annPeer, boPeer) = TwoSeated();
        var foes = SheetsOf(duel.Ann);
        SessionKey = duel.Bo;
        var side = With(DuelHandlers.Heroes);
        var sheets = side.Select(hero => hero.Sheet).ToList();
        var spacing = sheets[0].RoomTime(SkillPacing.SkillSpacingSeconds).TotalSeconds;
        const double Late = 0.95;
        Assert.InRange(Late, spacing, DuelRoom.FrameLeeway);

        // For a foe, the heroes that open on it soonest.
        List<(DuelRoom.Hero Hero, int Skill, int Strike, double Heard)> Openers(FB_Card foe)
        {
            var ready = side.Select(hero => (Hero: hero, Opening: OpeningOn(duel, foes, hero, foe)))
                .Where(pick => pick.Opening is not null)
                .OrderBy(pick => pick.Opening!.Value.Reach)
                .ToList();
            var first = Math.Ceiling(ready[0].Opening!.Value.Reach * 100) / 100;
            // Sent one spacing after the other, and heard: the first two together, the first that late, and the third on time.
            double[] sent = [first, first + spacing, first + 2 * spacing + 0.02];
            double[] heard = [first + Late, first + Late, sent[2]];
            List<(DuelRoom.Hero, int, int, double)> picked = [];
            foreach (
                var (hero, (skill, reach, strike)) in ready
                    .Select(pick => (pick.Hero, pick.Opening!.Value))
                    .TakeWhile(_ => picked.Count < 3)
            )
                if (reach <= sent[picked.Count])
                    picked.Add((hero, skill, strike, heard[picked.Count]));
            return picked;
        }
        var (foe, openers) = duel.AnnSide().Cards.Select(card => (card, Openers(card))).First(pick => pick.Item2.Count == 3);
        Assert.InRange(openers[2].Heard - openers[0].Heard, 0.3, spacing - 0.1);

        BothReadyInIntro(duel, annPeer, boPeer);
        Assert.Equal(3, Opens(boPeer, annPeer, foe, openers));
    }

    /// <summary>
    /// Four of Bo's heroes open on one foe, each as soon as it may and the shortest wait after the one before that its game
    /// lets it: a skill that fires with its timeline leaves the battle's next skill a short wait of the game's time, whatever
    /// the turn that it claimed, which runs down slowly through the close-up that a hero's active skill opens, and the room's
    /// echo plays each at once. Each strikes as its timeline does, and each strike lands.
    /// </summary>
    [Fact]
    public void Skills_opened_the_shortest_wait_apart_that_a_game_allows_all_land()
    {
        var (duel, annPeer, boPeer) = TwoSeated();
        var foes = SheetsOf(duel.Ann);
        SessionKey = duel.Bo;
        var side = With(DuelHandlers.Heroes);
        var sheets = side.Select(hero => hero.Sheet).ToList();
        // The wait, and a round trip to the room on this machine.
        var wait = sheets[0].AfterActive.TotalSeconds + 0.01;

        List<(DuelRoom.Hero Hero, int Skill, int Strike, double Sent)> Openers(FB_Card foe)
        {
            var ready = side.Select(hero => (Hero: hero, Opening: OpeningOn(duel, foes, hero, foe)))
                .Where(pick => pick.Opening is not null)
                .OrderBy(pick => pick.Opening!.Value.Reach)
                .ToList();
            var first = Math.Ceiling(ready[0].Opening!.Value.Reach * 100) / 100;
            List<(DuelRoom.Hero, int, int, double)> picked = [];
            foreach (var (hero, (skill, reach, strike)) in ready.Select(pick => (pick.Hero, pick.Opening!.Value)))
            {
                var sent = first + picked.Count * wait;
                if (picked.Count < 4 && reach <= sent)
                    picked.Add((hero, skill, strike, sent));
            }
            return picked;
        }
        var (foe, openers) = duel.AnnSide().Cards.Select(card => (card, Openers(card))).First(pick => pick.Item2.Count == 4);

        BothReadyInIntro(duel, annPeer, boPeer);
        Assert.Equal(4, Opens(boPeer, annPeer, foe, openers));
    }

    /// <summary>
    /// Bo's game starts each opening on the foe so long after the fight opened as given, and strikes with it as the skill's
    /// timeline does from the room's relay of its start: how many of the strikes landed.
    /// </summary>
    /// <param name="now">How long after the fight opened the room's clock stands; where not given, as the intros began to hold it.</param>
    private int Opens(
        DuelPeer boPeer,
        DuelPeer annPeer,
        FB_Card foe,
        List<(DuelRoom.Hero Hero, int Skill, int Strike, double At)> openings,
        double? now = null
    )
    {
        var plays = openings
            .SelectMany(opening =>
                new[]
                {
                    (At: opening.At, Opening: opening, Strikes: false),
                    (At: opening.At + FirstStrike(opening.Hero, opening.Skill), Opening: opening, Strikes: true),
                }
            )
            .OrderBy(play => play.At)
            .ThenBy(play => play.Strikes);
        var (clock, landed) = (now ?? -DuelRoom.IntroHold.TotalSeconds, 0);
        foreach (var (at, (hero, skill, strike, _), strikes) in plays)
        {
            if (at > clock)
                Order(FormattableString.Invariant($"clock +{at - clock:F2}"));
            clock = Math.Max(clock, Math.Round(at, 2));
            boPeer.Send(strikes ? Hit(foe.CardSeq, hero.CardSeq, strike, skill: skill) : Cast(hero.CardSeq, skill, foe.CardSeq));
            // Heard by the room before its clock moves on.
            landed += Relayed(boPeer, annPeer);
        }
        return landed;
    }

    /// <summary>How long after its start, in seconds of the room's clock, the hero's skill first strikes as its timeline plays it.</summary>
    private static double FirstStrike(DuelRoom.Hero hero, int skill) =>
        Math.Ceiling(hero.Sheet.RoomTime(hero.Sheet.Casts[skill].SoonestFirst).TotalSeconds * 100) / 100;

    /// <summary>
    /// Well into the fight, Bo's game tells of five of its heroes' active skills started at one moment, as no game starts them:
    /// each start claims the side's turn and holds the next back for as long as the close-up that it opens in Bo's game, and
    /// the frames' delays bring two of them together at the most. Each hero strikes as its skill's timeline does from the room's
    /// relay: the other starts carry no strike, and the last of them the close-up's wait later does.
    /// </summary>
    [Fact]
    public void Five_skills_of_a_side_started_at_one_moment_carry_the_strikes_of_two()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting();
        var foe = duel.AnnSide().Cards[0];
        SessionKey = duel.Bo;
        var starts = ActiveStarts();
        Assert.Equal(5, starts.Count);

        Later(seconds: 60);
        foreach (var (hero, skill) in starts)
            boPeer.Send(Cast(hero.CardSeq, skill, foe.CardSeq));
        Assert.Equal(0, Relayed(boPeer, annPeer));
        var struck = starts.Max(start => FirstStrike(start.Hero, start.Skill));
        Machine.Advance(TimeSpan.FromSeconds(struck));
        foreach (var (hero, skill) in starts)
            boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, 1, skill: skill));
        Assert.Equal(2, Relayed(boPeer, annPeer));
        var (last, again) = starts[^1];
        if (last.Sheet.AfterActive > TimeSpan.FromSeconds(struck))
            Machine.Advance(last.Sheet.AfterActive - TimeSpan.FromSeconds(struck));
        Assert.Equal(1, Strike(boPeer, annPeer, last, again, foe));
    }

    /// <summary>
    /// Bo's game starts the hero's skill on the foe and, the room having taken the start, strikes with it as the skill's timeline
    /// does from the room's relay: whether the strike landed. The room's clock has moved on by that strike's time after the start.
    /// </summary>
    private int Strike(DuelPeer boPeer, DuelPeer annPeer, DuelRoom.Hero hero, int skill, FB_Card foe, int blow = 1)
    {
        boPeer.Send(Cast(hero.CardSeq, skill, foe.CardSeq));
        Assert.Equal(0, Relayed(boPeer, annPeer));
        Machine.Advance(TimeSpan.FromSeconds(FirstStrike(hero, skill)));
        boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, blow, skill: skill));
        return Relayed(boPeer, annPeer);
    }

    /// <summary>
    /// Bo's heroes start three active skills as close together as the frames' delays let them, and then Bo opens and closes
    /// the tactics at once: that ends the close-up of the last skill in Bo's game, so the next skill may start the short wait
    /// after it, and its strike lands. The tactics that Bo's game has just closed do not open again so soon, and the room
    /// gives no close-up back for them. Each hero strikes as its skill's timeline does from the room's relay.
    /// </summary>
    [Fact]
    public void A_skill_started_the_short_wait_after_the_tactics_ended_a_close_up_lands_but_not_after_tactics_reopened_at_once()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting();
        var foe = duel.AnnSide().Cards[0];
        SessionKey = duel.Bo;
        var starts = ActiveStarts();

        Later(seconds: 60);
        var shortWait = starts[3].Hero.Sheet.RoomTime(SkillPacing.ShortSkillWait).TotalSeconds + 0.01;
        var (tactics, opened) = (0.01 + shortWait, 0.01 + 2 * shortWait);
        var strikes = new int[5];
        var plays = new List<(double At, Action Does)>();
        // The start of the nth skill of the list, then, and its strike as its timeline does from the room's relay.
        void Plays(int nth, double at, int start)
        {
            var (hero, skill) = starts[nth];
            plays.Add((at, () => boPeer.Send(Cast(hero.CardSeq, skill, foe.CardSeq))));
            plays.Add((at + FirstStrike(hero, skill), () => strikes[start] = Blow(hero, skill)));
        }
        int Blow(DuelRoom.Hero hero, int skill)
        {
            boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, 1, skill: skill));
            return Relayed(boPeer, annPeer);
        }
        Plays(0, 0, 0);
        Plays(1, 0, 1);
        Plays(2, 0.01, 2);
        plays.Add((0.01, () => OpenAndCloseTactics(boPeer)));
        Plays(3, tactics, 3);
        // Opened again at once, sooner than Bo's game lets its tactics open after they closed, they end no close-up: the next
        // skill the short wait after is refused its start, and its strike lands once the close-up's wait is over.
        plays.Add((tactics, () => OpenAndCloseTactics(boPeer)));
        var (late, again) = starts[4];
        string? refused = null;
        plays.Add(
            (
                opened,
                () =>
                {
                    boPeer.Send(Cast(late.CardSeq, again, foe.CardSeq));
                    Relayed(boPeer, annPeer);
                    refused = LastCause();
                }
            )
        );
        Plays(4, tactics + late.Sheet.AfterActive.TotalSeconds, 4);
        var now = 0.0;
        foreach (var (at, does) in plays.OrderBy(play => play.At))
        {
            if (at > now)
            {
                // Heard by the room before its clock moves on.
                Relayed(boPeer, annPeer);
                Machine.Advance(TimeSpan.FromSeconds(at - now));
                now = at;
            }
            does();
        }
        Assert.Equal([1, 1, 1, 1, 1], strikes);
        Assert.StartsWith($"a start of {again} with its side's turns at ", refused);
    }

    /// <summary>
    /// Bo opens and closes the tactics, and opens and closes them again so long before the live duel's cool after the room
    /// heard the close, just after three active skills of Bo's heroes started as close together as the frames' delays let
    /// them: Bo's game runs the cool from the room's relay of the close, which the frame that takes it in runs on by that
    /// frame's length at the most, so an opening sooner than that ends no close-up, and the next skill started the short wait
    /// after is refused its start; one a little later than that ends the last skill's close-up, and that skill's strike lands.
    /// </summary>
    [Theory]
    [InlineData(0.75, false)]
    [InlineData(0.45, true)]
    public void Tactics_opened_again_no_sooner_than_a_frame_before_the_cool_after_their_close_end_a_close_up(double early, bool ends)
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting();
        var foe = duel.AnnSide().Cards[0];
        SessionKey = duel.Bo;
        var starts = ActiveStarts();
        Assert.InRange(early, Clock.LongestFrame - 0.1, DuelRoom.FrameLeeway - 0.1);

        Later(seconds: 60);
        OpenAndCloseTactics(boPeer);
        Relayed(boPeer, annPeer);
        var (hero, skill) = starts[3];
        var reopened = Math.Round(SkillPacing.TacticsCool / DuelField.Speed - early, 2);
        var shortWait = hero.Sheet.RoomTime(SkillPacing.ShortSkillWait).TotalSeconds + 0.01;
        var now = 0.0;
        void At(double at)
        {
            // Heard by the room before its clock moves on.
            Relayed(boPeer, annPeer);
            Machine.Advance(TimeSpan.FromSeconds(at - now));
            now = at;
        }
        At(reopened - 0.01);
        foreach (var (first, again) in starts.Take(2))
            boPeer.Send(Cast(first.CardSeq, again, foe.CardSeq));
        At(reopened);
        boPeer.Send(Cast(starts[2].Hero.CardSeq, starts[2].Skill, foe.CardSeq));
        OpenAndCloseTactics(boPeer);
        At(reopened + shortWait);
        boPeer.Send(Cast(hero.CardSeq, skill, foe.CardSeq));
        Relayed(boPeer, annPeer);
        var refused = Duels.Refusals.All.Count > 0 ? LastCause() : null;
        At(reopened + shortWait + FirstStrike(hero, skill));
        boPeer.Send(Hit(foe.CardSeq, hero.CardSeq, 1, skill: skill));
        Assert.Equal(ends ? 1 : 0, Relayed(boPeer, annPeer));
        if (ends)
            Assert.Empty(Duels.Refusals.All);
        else
            Assert.StartsWith($"a start of {skill} with its side's turns at ", refused);
    }

    private static void OpenAndCloseTactics(DuelPeer peer)
    {
        foreach (var command in new[] { ActCommand.OpenCommand, ActCommand.CloseCommand })
            peer.Send(new CS_RoomAction_Req { ActionCommand = command });
    }

    /// <summary>
    /// A hero's strike that the room refuses, for it carries more than the hero's store and its opening together hold, costs
    /// its side nothing but its skill's start: two other heroes of the side open together once that start's close-up is over,
    /// as the frames' delays may bring two openings together, and both strikes land.
    /// </summary>
    [Fact]
    public void A_refused_strike_leaves_its_sides_turns_to_start_a_skill_to_the_heroes_after_it()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoSeated(PrismShieldsFlare);
        var foes = SheetsOf(duel.Ann);
        SessionKey = duel.Bo;
        var side = With(DuelHandlers.Heroes);
        var sheets = side.Select(hero => hero.Sheet).ToList();
        // The hero, foe and skill whose strike on the foe most passes what the hero's store may hold once the skill reaches the
        // foe, and its opening besides.
        double Hundredths(double seconds) => Math.Ceiling(seconds * 100) / 100;
        var picks =
            from hero in side
            from foe in duel.AnnSide().Cards
            let against = foes[foe.CardSeq]
            let pace = hero.Sheet.PaceOn(against, sheets)
            from skill in hero.Sheet.Casts.Keys
            where skill != hero.Sheet.UltimateKey
            let at = Hundredths(Math.Max(hero.Sheet.ReachAfter(skill, against), hero.Sheet.SoonestStrike(against)))
            let held = pace.PerSecond * (at + FirstStrike(hero, skill) - sheets.Min(sheet => sheet.SoonestStrike(against)))
            let strike = BoundOn(duel, hero.CardSeq, skill, foe.CardSeq)
            select (Hero: hero, Foe: foe, Skill: skill, At: at, Over: strike - held - pace.Opening, Strike: (int)strike);
        var (dealer, target, refused, struck, over, blow) = picks.MaxBy(pick => pick.Over);
        Assert.InRange(over, 1, double.MaxValue);
        // Two other heroes of the side that open on the foe at once soon after the close-up.
        var others = side.Where(hero => hero.CardSeq != dealer.CardSeq)
            .Select(hero => (Hero: hero, Opening: OpeningOn(duel, foes, hero, target)))
            .Where(pick => pick.Opening is { } opening && opening.Reach < struck + 1)
            .Select(pick =>
                (
                    pick.Hero,
                    pick.Opening!.Value.Skill,
                    pick.Opening.Value.Strike,
                    At: Hundredths(Math.Max(pick.Opening.Value.Reach, struck + dealer.Sheet.AfterActive.TotalSeconds))
                )
            )
            .OrderBy(pick => pick.At)
            .Take(2)
            .ToList();
        Assert.Equal(2, others.Count);

        // As the skill reaches the foe it starts, and its strike, as its timeline plays, is refused; then the two openings,
        // together, after its close-up.
        BothReadyInIntro(duel, annPeer, boPeer);
        Order(FormattableString.Invariant($"clock +{DuelRoom.IntroHold.TotalSeconds + struck:F2}"));
        Assert.Equal(0, Strike(boPeer, annPeer, dealer, refused, target, blow));
        Assert.StartsWith($"hits of {blow} carried by a cast of {refused} heard at ", LastCause());
        Assert.Contains($": the store for unit {target.CardSeq} held ", LastCause());
        var together = others[^1].At;
        Assert.Equal(
            2,
            Opens(boPeer, annPeer, target, [.. others.Select(other => other with { At = together })], struck + FirstStrike(dealer, refused))
        );
    }

    /// <summary>
    /// A hero's opening on the foe, of those of its skills that deal their own hits: the one whose strike carries the most onto
    /// the foe, when it may first be started on the foe, and that strike, with the buffs that the skill lays.
    /// </summary>
    private (int Skill, double Reach, int Strike)? OpeningOn(
        Started duel,
        Dictionary<ulong, UnitSheet> foes,
        DuelRoom.Hero hero,
        FB_Card foe
    ) =>
        hero
            .Sheet.Openers.Where(key => hero.Sheet.Casts[key] is { Worn: false })
            .Select(key =>
                ((int, double, int)?)
                    (
                        key,
                        hero.Sheet.ReachAfter(key, foes[foe.CardSeq]),
                        (int)HeardBoundOn(duel, hero.CardSeq, key, foe.CardSeq, (hero.CardSeq, key))
                    )
            )
            .MaxBy(opening => opening!.Value.Item3);

    /// <summary>Each of Bo's heroes with the first active skill of its own that takes the side's turn.</summary>
    private List<(DuelRoom.Hero Hero, int Skill)> ActiveStarts() =>
        With(DuelHandlers.Heroes)
            .Select(hero =>
                (
                    Hero: hero,
                    Skill: hero.Sheet.Casts.First(cast => cast.Value is { Kind: CastKind.Active, TakesTurn: true, Worn: false }).Key
                )
            )
            .ToList();
}
