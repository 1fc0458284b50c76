/*
 * Loads an effect's stock template through Spawn, starts it with its own Init method and lets time
 * pass, then checks what the effect decides or draws, and that its visuals go when it or its unit
 * does.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;

namespace Quilbrook.Tests;

/// <summary>The effects that play a part in their buff's rule, with the stock templates.</summary>
public class BuffVisualTests : BattleTest
{
    [Fact]
    public void TheCardGameDealsToWhoeverIsSeatedAndTheHigherLastDigitWins()
    {
        var gui = new Node(NManagerBase.UiCameraName).Add<GuiRoot>().Node;
        var game = Spawn<NBuffBakara>("card_game");
        // The middle seat is left empty on purpose: it gets no cards and must stay 0 in the
        // result.
        game.InitBakara([Foe(), null, Foe(z: 2)], Hero());

        StepSeconds(3);
        Assert.Null(game.GetWinner());
        Assert.Equal(6, gui.GetAllInChildren<Label>().Count);
        StepSeconds(0.5f);
        Assert.Equal([Winner(game.m_txEnemy1), 0, Winner(game.m_txEnemy3), 0, 0], game.GetWinner()!);

        game.Node.Destroy();
        StepFrames(2);
        Assert.Empty(gui.Children);

        // Cards of 7 and 8 make 15, which counts as 5. A tie goes to the caster, since an enemy
        // needs strictly more.
        static int Score(Label[] hand) => hand.Sum(card => Invariant.Parse<int>(card.Text)) % 10;
        int Winner(Label[] hand) => Score(hand) > Score(game.m_MyLabelList) ? NBuffBakara.EnemyWins : NBuffBakara.CasterWins;
    }

    [Fact]
    public void TheWheelGrantsItsRarestFateOnceForEachCasting()
    {
        var (caster, row) = (Hero(), Rows.Buff(NBuffType.Mana));
        row.m_BuffCondition = 100;
        caster.m_Ability.AddBuffInstance(caster, caster, row, buffActive: true);
        NBuffInstance[] buffs = [Give(Foe(), row, caster), Give(Foe(z: 2), row, caster)];
        NBuffSkeinOfProphecy[] wheels = [Spawn<NBuffSkeinOfProphecy>("prophecy"), Spawn<NBuffSkeinOfProphecy>("prophecy")];
        foreach (var (wheel, buff) in wheels.Zip(buffs))
            wheel.InitSkeinOfProphecy(buff);

        StepSeconds(4);
        // Both wheels belong to one casting, so only one may stop at 4. Which one does is left
        // open, hence the sorting.
        Assert.Equal([0, 4], wheels.Select(wheel => wheel.PickUpIndex).Order());
        Assert.False(wheels[0].EndOfSkeinOfProphecy());
        // The phase reaches the buffs only when the wheels have ended, which they had not after 4
        // s.
        StepSeconds(1);
        Assert.All(buffs, buff => Assert.Equal(3, buff.m_BuffPhase));
    }

    [Fact]
    public void ATetherFollowsItsUnitsAndGoesWithEither()
    {
        var (caster, target) = (Hero(), Foe());
        var tether = Spawn<NBuffSoulFragments>("tether");
        tether.InitSoulFragments(caster, target);

        target.SetPosition(new Vector3(5, 0, 0));
        StepFrames(2);
        // The target's end has moved along to 5; the other stays with the caster.
        Assert.Equal([5, -1], tether.m_Line!.Points.Select(point => MathF.Round(point.X)));

        // Only the caster goes here, and the line must vanish although its target still stands.
        caster.Node.Destroy();
        StepFrames(2);
        Assert.False(tether.m_Line.Node.Active);
    }

    /// <summary>
    /// Takes the effect's name within the buff folder; the template must carry the component T.
    /// </summary>
    private static T Spawn<T>(string effect)
        where T : Component => BattleEffects.Load($"bundle/shape/effect/buff/{effect}")!.Instantiate().Get<T>()!;
}
