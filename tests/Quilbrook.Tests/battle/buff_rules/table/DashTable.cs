using Quilbrook.Battle;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>The convict's dash: the hero, which cast it on itself at the foe 4 away, rushes at the foe until its blast reaches it.</summary>
public sealed class DashTable : KindTableTest
{
    [Fact]
    public void TheConvictRushesAtItsTargetAndStopsWithinReach()
    {
        Them.SetPosition(new(4, 0, 0));
        var dash = Us.m_Ability.AddBuffInstance(Us, Them, Row(Convict, seconds: 5), new(Cast))!;
        Assert.Equal([Them], Us.m_Ai.m_TargetList);
        Assert.Equal(2, dash.m_BuffPhase);

        StepSeconds(0.5f);

        Assert.Equal(3, dash.m_BuffPhase);
        Assert.InRange(Vector3.Distance(Us.Position, Them.Position), 0.5f, Cast.GetApplySkillRage() + Them.GetRadius());
    }

    [Fact]
    public void TheConvictGivesUpATargetThatFell()
    {
        Them.SetPosition(new(4, 0, 0));
        var dash = Us.m_Ability.AddBuffInstance(Us, Them, Row(Convict, seconds: 5), new(Cast))!;

        Kill(Them, Us);
        StepFrames(2);

        Assert.Equal((99, true), (dash.m_BuffPhase, dash.m_ForceDelete || !Us.m_Ability.m_BuffInstList.Contains(dash)));
    }
}
