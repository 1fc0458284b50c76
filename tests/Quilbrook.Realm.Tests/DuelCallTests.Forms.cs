using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Realm;
using ZQPvpManualServer.Protocol;

namespace Quilbrook.Tests;

// A hero that becomes another by its own skill, and the life that the form adds, as an honest game tells it.
public sealed partial class DuelCallTests
{
    /// <summary>Rusk, whose ultimate makes it the first hero of its line, who has more life than it.</summary>
    private const int Rusk = 61;

    /// <summary>
    /// Rusk becomes the hero of its line's first row, whose whole life is larger, and gains the difference, above its own whole
    /// life as the game's maximum rises; as the form ends, its ultimate played and the form's seconds run, its life is held to
    /// its own whole life again.
    /// </summary>
    [Fact]
    public void A_hero_that_becomes_another_by_its_skill_gains_the_life_that_the_form_adds_once_in_the_skills_cooldown()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting(ann => Swap(ann, leaving: 42, joining: Rusk));
        SessionKey = duel.Ann;
        var rusk = With(DuelHandlers.Heroes).Single(hero => hero.CardIndex == Rusk);
        var ultimate = rusk.Sheet.UltimateKey;
        var form = rusk.Sheet.Forms.Single();
        // More than any heal of the skill may carry, so that only the form's own rule lets it through.
        Assert.Equal(ultimate, form.SkillKey);
        Assert.True(form.Gain > rusk.Sheet.BoundOf(ultimate), $"{form.Gain} life, a heal of {rusk.Sheet.BoundOf(ultimate)}");

        // Bo's blows wound Rusk; its game tells the life that the form adds as a silent change of Rusk's own life.
        var foes = duel.BoSide().Cards;
        foreach (var foe in foes)
            Attack(boPeer, duel.Bo, rusk.CardSeq, foe.CardSeq, 20);
        var wounded = rusk.Life - 20u * (uint)foes.Count;
        Assert.Equal(foes.Count, Heard(boPeer, annPeer));
        void TakesForm(long gain) => annPeer.Send(Hit(rusk.CardSeq, rusk.CardSeq, -(int)gain, kind: NVitalDealType.None, skill: ultimate));

        Later(seconds: 60);
        annPeer.Send(Cast(rusk.CardSeq, ultimate, foes[0].CardSeq));
        TakesForm(form.Gain + 1);
        TakesForm(form.Gain);
        Assert.Equal((rusk.CardSeq, wounded + (uint)form.Gain), Relayed(boPeer));
        Assert.True(wounded + form.Gain > rusk.Life);
        // Once a cooldown: a second at once is not taken, one after the cooldown is.
        TakesForm(form.Gain);
        Assert.Equal(0, Heard(annPeer, boPeer));

        // Once the form is over, with the frames' delays, Rusk has at most its own whole life.
        Machine.Advance(rusk.Sheet.RoomTime(rusk.Sheet.Casts[ultimate].Plays + form.Lasts) + TimeSpan.FromSeconds(1.5));
        Attack(boPeer, duel.Bo, rusk.CardSeq, foes[0].CardSeq, 20);
        Assert.Equal((rusk.CardSeq, rusk.Life - 20), Relayed(boPeer));
        Later(seconds: (int)Math.Ceiling(form.Cooldown));
        TakesForm(form.Gain);
        Assert.Equal(1, Heard(annPeer, boPeer));
    }

    /// <summary>
    /// Rusk's game holds the skills of the hero that it becomes only once its ultimate has made it that one, and plays them as
    /// that hero does: an attack of the form before the ultimate carries nothing, however full the gauge; after it, the form's
    /// attack strikes, and the attack that follows it on the gauge that it left full comes only once it has played.
    /// </summary>
    [Fact]
    public void A_hero_starts_the_skills_of_the_hero_that_it_becomes_only_once_its_skill_has_made_it_that_one_and_plays_them_as_that_one()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting(ann => Swap(ann, leaving: 42, joining: Rusk));
        SessionKey = duel.Ann;
        var rusk = With(DuelHandlers.Heroes).Single(hero => hero.CardIndex == Rusk);
        var ultimate = rusk.Sheet.UltimateKey;
        var attacks = rusk
            .Sheet.Casts.Where(cast => cast.Value.Kind == CastKind.Attack && cast.Value.MadeBy == ultimate)
            .Select(cast => cast.Key)
            .OrderByDescending(rusk.Sheet.PlayOf)
            .ToList();
        var (attack, next) = (attacks[0], attacks[^1]);
        var plays = rusk.Sheet.RoomTime(rusk.Sheet.PlayOf(attack));
        Assert.True(plays > TimeSpan.FromSeconds(0.1), $"The form's attack plays {plays.TotalSeconds:F2} s.");
        var foe = duel.BoSide().Cards.MaxBy(card => card.Hp)!;
        int Blows(int skill) => this.Blows(annPeer, boPeer, rusk, skill, foe.CardSeq);

        Later(seconds: 60);
        Assert.Equal(0, Blows(attack));
        annPeer.Send(Cast(rusk.CardSeq, ultimate, foe.CardSeq));
        // The room has heard the ultimate before its clock moves on.
        Assert.Equal(0, Relayed(annPeer, boPeer));
        Machine.Advance(rusk.Sheet.RoomTime(rusk.Sheet.PlayOf(ultimate)) + TimeSpan.FromSeconds(0.05));
        Assert.Equal(rusk.Sheet.Casts[attack].Strikes, Blows(attack));
        Assert.Equal(0, Blows(next));
        Machine.Advance(plays + TimeSpan.FromSeconds(0.05));
        Assert.Equal(rusk.Sheet.Casts[next].Strikes, Blows(next));
    }

    /// <summary>
    /// Rusk's game holds the skills of the hero that it becomes only while the form may last: once its ultimate has played, for
    /// the seconds of the form's buff as the field's time runs, which stands still while an ultimate of either side plays. So
    /// Bo's ultimate in the middle of the form puts its end off by as long as it plays, and after that end an attack of the
    /// form carries nothing; as the form ends its life, its skills end too.
    /// </summary>
    [Fact]
    public void A_hero_starts_the_skills_of_the_hero_that_it_becomes_only_while_the_form_may_last_as_the_field_runs()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting(ann => Swap(ann, leaving: 42, joining: Rusk));
        SessionKey = duel.Ann;
        var rusk = With(DuelHandlers.Heroes).Single(hero => hero.CardIndex == Rusk);
        SessionKey = duel.Bo;
        var bo = With(DuelHandlers.Heroes).MaxBy(hero => hero.Sheet.Casts[hero.Sheet.UltimateKey].Plays)!;
        var (ultimate, form) = (rusk.Sheet.UltimateKey, rusk.Sheet.Forms.Single());
        var attack = rusk.Sheet.Casts.First(cast => cast.Value.Kind == CastKind.Attack && cast.Value.MadeBy == ultimate).Key;
        var (plays, lasts) = (rusk.Sheet.RoomTime(rusk.Sheet.Casts[ultimate].Plays), rusk.Sheet.RoomTime(form.Lasts));
        var held = bo.Sheet.RoomTime(bo.Sheet.Casts[bo.Sheet.UltimateKey].Plays);
        Assert.True(held > TimeSpan.FromSeconds(1), $"Bo's ultimate plays {held.TotalSeconds:F2} s.");
        var foe = duel.BoSide().Cards.MaxBy(card => card.Hp)!;
        int Blows() => this.Blows(annPeer, boPeer, rusk, attack, foe.CardSeq);

        Later(seconds: 60);
        // Each game's deed reaches the room before its clock moves on.
        annPeer.Send(Cast(rusk.CardSeq, ultimate, foe.CardSeq));
        Assert.Equal(0, Heard(annPeer, boPeer));
        Machine.Advance(plays + lasts / 2);
        boPeer.Send(Cast(bo.CardSeq, bo.Sheet.UltimateKey, rusk.CardSeq));
        Assert.Equal(0, Heard(boPeer, annPeer));
        // The form's own seconds and the frames' delays have run, but Bo's ultimate held the field meanwhile.
        Machine.Advance(lasts / 2 + TimeSpan.FromSeconds(1.2));
        Assert.Equal(rusk.Sheet.Casts[attack].Strikes, Blows());
        Machine.Advance(held + TimeSpan.FromSeconds(1));
        Assert.Equal(0, Blows());
    }

    /// <summary>
    /// Rusk's blow carries what the hero that it becomes deals by the same place only once the room heard the ultimate that
    /// makes it that one: before, a blow larger than Rusk's own lands on a foe is refused though its store holds it, and one
    /// as large as Rusk's own lands passes; once the ultimate has played, the form's attack, which Rusk's own timeline strikes
    /// by, lands as large as it does, more than Rusk's own largest hit, which is all that its store held before.
    /// </summary>
    [Fact]
    public void A_hero_deals_what_the_hero_that_it_becomes_deals_only_once_its_skill_has_made_it_that_one()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting(ann => Swap(ann, leaving: 42, joining: Rusk));
        SessionKey = duel.Ann;
        var rusk = With(DuelHandlers.Heroes).Single(hero => hero.CardIndex == Rusk);
        var ultimate = rusk.Sheet.UltimateKey;
        var attack = AttackOf(rusk.Sheet);
        var formed = rusk.Sheet.Casts.First(cast => cast.Value.Kind == CastKind.Attack && cast.Value.Carrying.Contains(attack)).Key;
        var foe = duel.BoSide().Cards.MaxBy(card => card.Hp)!;
        var shaped = (int)HeardBoundOn(duel, rusk.CardSeq, attack, foe.CardSeq, (rusk.CardSeq, formed), (rusk.CardSeq, ultimate));
        // Its own attack lays as many stacks of the armour that it takes as one cast may.
        var own = (int)OnFoe(
            duel,
            rusk.CardSeq,
            foe.CardSeq,
            (dealer, target, side) => dealer.BoundOn(attack, target, side, StacksOf(LaidByOne(dealer.Casts[attack]), (dealer, attack)))
        );
        var within = (int)Math.Min(shaped, rusk.Sheet.Pace.Burst);
        Assert.True(within > own * 5 / 4 && shaped > rusk.Sheet.Pace.Burst, $"{shaped} against {own}, {rusk.Sheet.Pace.Burst} at once");

        Later(seconds: 60);
        annPeer.Send(Cast(rusk.CardSeq, attack, foe.CardSeq));
        annPeer.Send(Hit(foe.CardSeq, rusk.CardSeq, within, skill: attack));
        Assert.Equal(0, Heard(annPeer, boPeer));
        annPeer.Send(Hit(foe.CardSeq, rusk.CardSeq, own, skill: attack));
        Assert.Equal(1, Heard(annPeer, boPeer));

        Later(seconds: 60);
        annPeer.Send(Cast(rusk.CardSeq, ultimate, foe.CardSeq));
        Assert.Equal(0, Relayed(annPeer, boPeer));
        Machine.Advance(rusk.Sheet.RoomTime(rusk.Sheet.PlayOf(ultimate)) + TimeSpan.FromSeconds(0.05));
        annPeer.Send(Cast(rusk.CardSeq, formed, foe.CardSeq));
        annPeer.Send(Hit(foe.CardSeq, rusk.CardSeq, shaped, skill: attack));
        Assert.Equal(1, Heard(annPeer, boPeer));
    }

    /// <summary>
    /// Rusk's skill of the hero that it becomes, told as the form ends, plays as Rusk's own skill of the same place, whose blows
    /// lay the stacks of armour taken that Rusk's own skill lays, and those last as long as Rusk's own: a while after the form
    /// is over, where the form's skill lingers no longer, an ally's blow as large as it lands on a foe with every stack passes.
    /// Once they have lapsed, such a blow is refused, and one as large as it lands with none passes.
    /// </summary>
    [Fact]
    public void A_skill_of_the_hero_that_a_hero_becomes_lays_the_stacks_of_its_own_skill_of_the_same_place_for_as_long_as_they_last()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting(ann => Swap(ann, leaving: 42, joining: Rusk));
        SessionKey = duel.Ann;
        var heroes = With(DuelHandlers.Heroes);
        var rusk = heroes.Single(hero => hero.CardIndex == Rusk);
        var (sheet, ultimate, form) = (rusk.Sheet, rusk.Sheet.UltimateKey, rusk.Sheet.Forms.Single());
        var (formed, own, stacking) = sheet
            .Casts.Where(cast => cast.Value is { Kind: CastKind.Active, Carrying: [_] } && cast.Value.MadeBy == ultimate)
            .SelectMany(cast =>
                sheet
                    .SunderStacks.Keys.Where(buff => sheet.LaidBy[buff].Contains(cast.Value.Carrying[0]))
                    .Select(buff => (cast.Key, Own: cast.Value.Carrying[0], Buff: buff))
            )
            .Single();
        var (lingers, most) = (sheet.RoomTime(sheet.Casts[own].Lingers), sheet.SunderStacks[stacking].Most);
        Assert.True(LaidByOne(sheet.Casts[own]) >= most);
        // An ally's attack, on the foe where the stacks take the most, as large as it lands with so many of them.
        var foes = duel.BoSide().Cards;
        var ally = heroes.First(hero => hero != rusk && hero.Sheet.Forms.Count == 0);
        var attack = AttackOf(ally.Sheet);
        int Stacked(int stacks, FB_Card foe) =>
            (int)OnFoe(
                duel,
                ally.CardSeq,
                foe.CardSeq,
                (dealer, target, side) =>
                    dealer.BoundOn(
                        attack,
                        target,
                        side,
                        (layer, buff) => buff == stacking ? stacks : HeardOnly((dealer, attack))(layer, buff)
                    )
            );
        var foe = foes.MaxBy(card => Stacked(most, card) - Stacked(0, card))!;
        var (none, full) = (Stacked(0, foe), Stacked(most, foe));
        Assert.True(full > none, $"{none} with no stack against {full} with all {most}");

        Later(seconds: 60);
        annPeer.Send(Cast(rusk.CardSeq, ultimate, foe.CardSeq));
        Machine.Advance(sheet.RoomTime(sheet.Casts[ultimate].Plays + form.Lasts) - TimeSpan.FromSeconds(0.5));
        annPeer.Send(Cast(rusk.CardSeq, formed, foe.CardSeq));
        Machine.Advance(sheet.RoomTime(sheet.Casts[own].SoonestFirst) + TimeSpan.FromSeconds(0.5));
        for (var strike = 0; strike < sheet.Casts[own].Strikes; strike++)
            annPeer.Send(Hit(foe.CardSeq, rusk.CardSeq, 1, skill: own));
        Assert.Equal(sheet.Casts[own].Strikes, Relayed(annPeer, boPeer));

        // Past the form's end and long past its skill's blows, the stacks that they laid still lie on the foe.
        Machine.Advance(lingers / 2);
        annPeer.Send(Cast(ally.CardSeq, attack, foe.CardSeq));
        annPeer.Send(Hit(foe.CardSeq, ally.CardSeq, full, skill: attack));
        Assert.Equal(1, Heard(annPeer, boPeer));

        Machine.Advance(lingers / 2 + TimeSpan.FromSeconds(2));
        annPeer.Send(Cast(ally.CardSeq, attack, foe.CardSeq));
        annPeer.Send(Hit(foe.CardSeq, ally.CardSeq, full, skill: attack));
        Assert.Equal(0, Heard(annPeer, boPeer));
        annPeer.Send(Hit(foe.CardSeq, ally.CardSeq, none, skill: attack));
        Assert.Equal(1, Heard(annPeer, boPeer));
    }

    /// <summary>
    /// Rusk's ultimate only makes it another hero, its damage disabled: its game deals no blow with it, and a blow on a foe that
    /// names it carries nothing, though the ultimate has fired and Rusk stands within its reach.
    /// </summary>
    [Fact]
    public void A_skill_that_only_makes_its_hero_another_carries_no_blow_on_a_foe()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting(ann => Swap(ann, leaving: 42, joining: Rusk));
        SessionKey = duel.Ann;
        var rusk = With(DuelHandlers.Heroes).Single(hero => hero.CardIndex == Rusk);
        var foe = duel.BoSide().Cards.MaxBy(card => card.Hp)!;

        Later(seconds: 60);
        Assert.Equal(0, this.Blows(annPeer, boPeer, rusk, rusk.Sheet.UltimateKey, foe.CardSeq));
    }

    /// <summary>
    /// A fall ends Rusk's form and its ultimate's cooldown in both games: raised by Liora, it becomes the other hero again at once,
    /// with that one's more life on its own whole life.
    /// </summary>
    [Fact]
    public void A_hero_raised_after_it_fell_in_another_form_takes_the_form_again_at_once_with_its_life()
    {
        // Bo's trained side deals more in each round of its blows than Rusk's form gives it back.
        var (duel, annPeer, boPeer) = TwoFighting(
            ann =>
            {
                Swap(ann, leaving: 42, joining: Rusk);
                Swap(ann, leaving: 12, joining: Liora);
            },
            AccountOrders.TrainHeroes
        );
        SessionKey = duel.Ann;
        var rusk = With(DuelHandlers.Heroes).Single(hero => hero.CardIndex == Rusk);
        var (ultimate, form, foe) = (rusk.Sheet.UltimateKey, rusk.Sheet.Forms.Single(), duel.BoSide().Cards[0]);
        void TakesForm()
        {
            // Bo's game has heard Bo's own blows meanwhile.
            Heard(annPeer, boPeer);
            annPeer.Send(Cast(rusk.CardSeq, ultimate, foe.CardSeq));
            annPeer.Send(Hit(rusk.CardSeq, rusk.CardSeq, -(int)form.Gain, kind: NVitalDealType.None, skill: ultimate));
        }

        // Rusk takes its form whenever it may while Bo's side strikes it down, the last time just before its fall.
        Down(
            duel,
            duel.Bo,
            boPeer,
            annPeer,
            Card(duel.AnnSide().Cards, Rusk),
            meanwhile: () =>
            {
                TakesForm();
                Assert.Equal(1, Heard(annPeer, boPeer));
            }
        );
        annPeer.Send(Revival(duel.AnnSeq, (rusk.CardSeq, rusk.Life)));
        Assert.Equal([rusk.Life], boPeer.Next<SC_Resurrection_Res>().Hp);
        TakesForm();
        Assert.Equal((rusk.CardSeq, rusk.Life + (uint)form.Gain), Relayed(boPeer));
    }
}
