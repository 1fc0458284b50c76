using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Tools;

namespace Quilbrook.Tests;

/// <summary>Where units stand and which way they face while they hold, aim and walk up.</summary>
public class StandingTests : BattleTest
{
    [Theory]
    [InlineData(0, NAiState.AiState_Hold)]
    [InlineData(1, NAiState.AiState_None)]
    public void AHoldingUnitLetsGoOnlyWhenAHitHurtsIt(int damage, NAiState after)
    {
        var (knight, foe) = (Hero(), Foe());
        knight.m_Ai.SetAiState_Hold();

        knight.TakeDamage(NVitalDealType.AdDamage, damage, 0, notiBuff: true, foe, null);

        Assert.Equal(after, knight.m_Ai.m_AiState);
    }

    // Units face along the field's length only: toward the side where the target is, else the way they already look.
    [Theory]
    [InlineData(true, 1, -1)]
    [InlineData(false, 1, 1)]
    [InlineData(false, -1, -1)]
    public void AUnitTurnsToTheSideOfItsTarget(bool targetOnlyInDepth, float facing, float turnsTo)
    {
        var knight = Hero(x: 0);
        if (targetOnlyInDepth)
            Foe(x: 0, z: 3);
        knight.Node.Rotation = Quaternion.Look(new Vector3(facing, 0, 0.5f));

        ((NRealTurnAi)knight.m_Ai).SetUnitRotation();

        Assert.True(knight.m_Ai.m_CalcRot);
        Assert.Equal(Quaternion.Look(new Vector3(turnsTo, 0, 0)), knight.m_Ai.m_CalcRotation);
    }

    // A skill cast from a fixed distance is cast where the unit stands when that is near enough; else the unit steps there first.
    [Theory]
    [InlineData(4.8f, false)]
    [InlineData(5.2f, false)]
    [InlineData(4.6f, true)]
    [InlineData(5.4f, true)]
    public void AFixedDistanceSkillStepsBackOrForwardOnlyWhenFarOff(float distance, bool moves)
    {
        (Rows.Volley.m_CertainPos, Rows.Volley.m_AttackRage) = (true, 5);
        var (ranger, foe) = (Hero(Fighter.Ranger, x: -distance), Foe(x: 0));
        foe.m_Ai.m_LockSkillAttack = true;

        Order(ranger, Rows.Volley, foe);
        StepUntil(ranger.m_Ai.IsSkillSync);

        var stands = ranger.DistanceTo(foe);
        if (moves)
            Assert.InRange(stands, 4.7f, 5.3f);
        else
            Assert.Equal(distance, stands, 0.001f);
    }
}
