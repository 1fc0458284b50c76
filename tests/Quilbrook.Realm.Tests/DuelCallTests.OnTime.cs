using Quilbrook.Battle;
using Quilbrook.Realm;

namespace Quilbrook.Tests;

// An honest game whose frames come on time, as hard as the room's own rules let it strike: the leeway for late frames only adds.
public sealed partial class DuelCallTests
{
    /// <summary>
    /// Long after the fight opened, Kestrel's game plays on for a few seconds as hard as the room's own rules take from a game
    /// whose frames come without delay: every tenth of a second it tells of each skill of his that those rules let him start,
    /// and strikes every foe with each skill of his as hard as they take, his Five Sails among them, whose cuts the room counts
    /// on each foe. The room, which allows the frames their delays and so counts his cuts as though they may have come sooner,
    /// takes every one of those hits.
    /// </summary>
    [Fact]
    public void A_game_whose_frames_come_on_time_has_every_hit_taken_that_the_rooms_rules_take_without_delays()
    {
        var (duel, annPeer, boPeer) = TwoFighting(ann => Swap(ann, leaving: 42, joining: Kestrel));
        SessionKey = duel.Ann;
        var troops = Troops(duel);
        var kestrel = troops[0].Single(hero => hero.CardIndex == Kestrel);
        var sheet = kestrel.Sheet;
        var skills = sheet.Casts.Keys.OrderByDescending(sheet.BoundOf).ToList();
        var foes = duel.BoSide().Cards;
        var onTime = new WithoutDelays(troops);
        Later(seconds: 60);

        var (sent, relayed, short_) = (0, 0, false);
        var told = new Dictionary<int, TimeSpan>();
        for (var step = 0; step < 25; step++)
        {
            var now = TimeSpan.FromSeconds(100 + step / 10.0);
            var casts = 0;
            foreach (var skill in skills)
                if (
                    !(told.TryGetValue(skill, out var last) && now - last <= TimeSpan.FromSeconds(sheet.Casts[skill].Lasts))
                    && onTime.Casts(kestrel.CardSeq, sheet, skill, now)
                )
                {
                    annPeer.Send(Cast(kestrel.CardSeq, skill, foes[0].CardSeq));
                    told[skill] = now;
                    casts++;
                }
            Heard(annPeer, casts);
            foreach (var foe in foes)
            foreach (var skill in skills)
                if (onTime.Deals(kestrel.CardSeq, sheet, skill, foe.CardSeq, now) is ({ } most, var whole) && most > 0)
                {
                    annPeer.Send(Hit(foe.CardSeq, kestrel.CardSeq, (int)most, skill: skill));
                    told.Remove(skill);
                    (sent, short_) = (sent + 1, short_ || !whole);
                }
            relayed += Relayed(annPeer, boPeer);
            Machine.Advance(TimeSpan.FromSeconds(0.1));
        }
        // His stores ran dry: some hits were held to what was left of them.
        Assert.True(short_, $"{sent} hits, none held to less than its bound.");
        Assert.Equal(sent, relayed);
    }

    /// <summary>
    /// What a game whose frames come without delay may deal by the room's own rules: a ledger of both troops that allows no
    /// leeway, which hears each cast and hit that it takes as the game sends it.
    /// </summary>
    private sealed class WithoutDelays(List<List<DuelRoom.Hero>> troops)
    {
        private readonly List<Func<DealLedger<ulong, int>, bool>> taken = [];
        private DealLedger<ulong, int>? ledger;

        /// <summary>The ledger that has heard all that this one took.</summary>
        private DealLedger<ulong, int> Ledger => ledger ??= Replayed();

        public bool Casts(ulong hero, UnitSheet sheet, int skill, TimeSpan at) => Took(ledger => ledger.Casts(hero, sheet, skill, at));

        /// <summary>
        /// The most that a hit of the hero's skill on the foe carries then, which the ledger then takes, and whether that is
        /// its whole bound: none where it takes none.
        /// </summary>
        public (long Most, bool Whole) Deals(ulong hero, UnitSheet sheet, int skill, ulong foe, TimeSpan at)
        {
            Func<DealLedger<ulong, int>, bool> Hit(long amount) =>
                ledger => ledger.Deals(0, hero, sheet, skill, foe, amount, heals: false, at);
            var bound = Ledger.BoundOf(0, hero, sheet, skill, foe, at);
            // A refused hit costs its dealer nothing, but a taken one is spent: below the first that it takes, each try is made
            // on a ledger that has heard only what was taken before.
            for (var (amount, refused) = (bound, bound + 1); amount > 0; (refused, amount) = (amount, amount * 3 / 4))
            {
                if (!Hit(amount)(Ledger))
                    continue;
                var (least, most) = (amount, refused - 1);
                while (least < most)
                    if ((least + most + 1) / 2 is var more && Hit(more)(Replayed()))
                        least = more;
                    else
                        most = more - 1;
                taken.Add(Hit(least));
                if (least != amount)
                    ledger = null;
                return (least, least == bound);
            }
            return (0, false);
        }

        private bool Took(Func<DealLedger<ulong, int>, bool> call)
        {
            var took = call(Ledger);
            if (took)
                taken.Add(call);
            return took;
        }

        private DealLedger<ulong, int> Replayed()
        {
            var replayed = new DealLedger<ulong, int>(TimeSpan.Zero, thinksAfter: SkillPacing.FightPause);
            for (var side = 0; side < troops.Count; side++)
                foreach (var hero in troops[side])
                    replayed.Stands(hero.CardSeq, side, hero.Sheet);
            // Every hero walked towards the other side from the fight's opening on, as its game told.
            foreach (var hero in troops.SelectMany(troop => troop))
                replayed.Walks(hero.CardSeq, TimeSpan.Zero, toward: StillOff);
            foreach (var call in taken)
                Assert.True(call(replayed));
            return replayed;
        }
    }
}
