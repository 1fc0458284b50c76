using static Quilbrook.Battle.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>The buffs that move their wearer, the foe: a pull toward a point, and a lift into the air and down again.</summary>
public sealed class MovementTable : KindTableTest
{
    /// <summary>The drag pulls its wearer toward the point where it was cast at its value, 2 a second.</summary>
    [Fact]
    public void TheDragPullsItsWearerTowardItsPoint()
    {
        var point = Them.Position + new Vector3(0, 0, 3);
        Them.m_Ability.AddBuffInstance(Us, Them, Row(Drag, value: 2, seconds: 5), new(Spell), attackPos: point);

        StepSeconds(1);

        Assert.Equal(1, Vector3.Distance(Them.Position, point), 0.2f);
    }

    /// <summary>The lift of 0.5 s raises its wearer and ends once it is down, within twice its time.</summary>
    [Fact]
    public void TheLiftRaisesItsWearerAndSetsItDown()
    {
        var lift = Them.m_Ability.AddBuffInstance(Us, Them, Row(Airbone, seconds: 0.5f), new(Spell))!;
        var ground = Them.Position.Y;

        StepSeconds(0.2f);
        var risen = Them.Position.Y - ground;
        StepSeconds(1);

        Assert.Equal((true, true), (risen > 0.1f, lift.m_ForceDelete || !Them.m_Ability.m_BuffInstList.Contains(lift)));
        Assert.Equal(ground, Them.Position.Y, 0.05f);
    }

    /// <summary>A second lift on a unit that is already in the air stacks without lifting it again.</summary>
    [Fact]
    public void ASecondLiftDoesNotRaiseAgain()
    {
        var row = Row(Airbone, seconds: 0.5f, stacks: 3);
        var lift = Them.m_Ability.AddBuffInstance(Us, Them, row, new(Spell))!;
        StepSeconds(0.2f);
        var rise = lift.m_BuffValue;

        Them.m_Ability.AddBuffInstance(Us, Them, row, new(Spell));

        Assert.Equal(rise, lift.m_BuffValue);
    }
}
