using Quilbrook.Data;
using Quilbrook.Realm;

namespace Quilbrook.Tests;

// A hero that becomes another by its own skill, and the life that the form adds, as an honest game tells it.
public sealed partial class DuelCallTests
{
    /// <summary>Rusk, whose ultimate makes it the first hero of its line, who has more life than it.</summary>
    private const int Rusk = 61;

    [Fact]
    public void A_hero_that_becomes_another_by_its_skill_gains_the_life_that_the_form_adds_once_in_the_skills_cooldown()
    {
        var duel = TwoStarted(ann => Swap(ann, leaving: 42, joining: Rusk));
        using var annPeer = Seated(duel.AnnSeat);
        using var boPeer = Seated(duel.BoSeat);
        BothReady(duel, annPeer, boPeer);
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
        Assert.Equal((rusk.CardSeq, (uint)Math.Min(rusk.Life, wounded + form.Gain)), Relayed(boPeer));
        // Once a cooldown: a second at once is not taken, one after the cooldown is.
        TakesForm(form.Gain);
        Assert.Equal(0, Heard(annPeer, boPeer));
        Later(seconds: (int)Math.Ceiling(form.Cooldown));
        TakesForm(form.Gain);
        Assert.Equal(1, Heard(annPeer, boPeer));
    }
}
