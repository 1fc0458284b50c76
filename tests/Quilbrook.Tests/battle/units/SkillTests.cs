using Quilbrook.Tools;

namespace Quilbrook.Tests;

public class SkillTests : BattleTest
{
    [Fact]
    public void AMeleeUnitWalksUpAndLandsOneHitThroughItsAnimation()
    {
        var (knight, foe) = (Hero(x: -5), Foe());
        Order(knight, Rows.Slash, foe);

        StepUntil(knight.m_Ai.IsSkillSync);
        Assert.InRange(Vector3.Distance(knight.Node.Position, foe.Node.Position), 0.8f, 1.65f);
        Assert.Equal(1000, foe.m_Ability.Hp);

        StepUntil(() => knight.m_Ai.m_AiState == NAiState.AiState_None);
        Assert.Equal(900, foe.m_Ability.Hp);
        Assert.False(knight.m_CineHandle.IsPlayCine());
    }
}
