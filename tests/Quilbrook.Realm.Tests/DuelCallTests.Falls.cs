using Quilbrook.Battle;
using ZQPvpManualServer.Protocol;

namespace Quilbrook.Tests;

// What a hero's fall ends in both games, and so in the room: its skills' cooldowns, its form and its form's life.
public sealed partial class DuelCallTests
{
    /// <summary>A fall ends a hero's cooldowns in both games, so that Corin, raised by his own passive, strikes with his skill at once.</summary>
    [Fact]
    public void A_hero_raised_after_its_fall_starts_its_skill_at_once_though_its_cooldown_before_the_fall_has_not_run()
    {
        var (duel, annPeer, boPeer) = TwoFighting();
        var (corin, foe) = (Card(duel.AnnSide().Cards, Corin), duel.BoSide().Cards[0]);
        var sheet = SheetsOf(duel.Ann)[corin.CardSeq];
        // His first active skill, with every strike that its cast carries, which leaves nothing of that cast for later.
        var skill = sheet.Casts.First(cast => cast.Value is { Kind: CastKind.Active, Worn: false, Period: > 0 });
        void Strikes()
        {
            // Bo's game has heard Bo's own blows meanwhile.
            Heard(annPeer, boPeer);
            annPeer.Send(Cast(corin.CardSeq, skill.Key, foe.CardSeq));
            for (var strike = 0; strike < skill.Value.Strikes; strike++)
                annPeer.Send(Hit(foe.CardSeq, corin.CardSeq, 1, skill: skill.Key));
            Assert.Equal(skill.Value.Strikes, Heard(annPeer, boPeer));
        }

        // He strikes whenever he may while Bo's side strikes him down, the last time just before his fall.
        Down(duel, duel.Bo, boPeer, annPeer, corin, meanwhile: Strikes);
        annPeer.Send(Revival(duel.AnnSeq, (corin.CardSeq, corin.Hp)));
        Assert.Equal([corin.CardSeq], boPeer.Next<SC_Resurrection_Res>().CardSeq);
        // Soon after, when his strikes answer none of the blows that felled him, and before the cooldown has run.
        Later(seconds: 3);
        Assert.True(sheet.RoomTime(skill.Value.Period).TotalSeconds - 1 > 3);
        Strikes();
    }
}
