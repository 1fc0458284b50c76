/*
 * Checks that a hero's death, followed by stepped frames, makes the buff raise a copy and hold it
 * as its TargetPlayer, using up the skill that gave the buff.
 */
using Quilbrook.Battle;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>The ancient Medusa raises, for its wearer's side, a copy of each hero that has fallen, one a frame and each once.</summary>
public sealed class FallenCopyTable : KindTableTest
{
    [Fact]
    public void MedusaRaisesACopyOfTheFallenFoeAndUsesItsSkill()
    {
        var medusa = Give(Us, Row(AncientMedusa, percent: 100, seconds: 30), skill: Cast);
        // A life other than 1000 shows that the copy does not take over what its source had left.
        Them.m_Ability.Hp = 400;

        Kill(Them, Us);
        StepFrames(2);

        var copy = medusa.TargetPlayer!;
        Assert.Equal(
            (Them.CardData, NTeamFlag.User, Us, true, 1000L, false),
            (copy.CardData, copy.m_TeamFlag, copy.OwnerPlayer, copy.m_IsSummon, copy.m_Ability.Hp, IsReady(Cast))
        );
        Assert.Equal((true, true), (copy.m_Ai.m_LockSkillAttack, copy.m_Ai.m_LockUltimate));
    }

    [Fact]
    public void MedusaCopiesAFallenHeroOnceAndNeverASummon()
    {
        var summon = Give(Them, Row(MakeAgo, 100, seconds: 10)).TargetPlayer!;
        var medusa = Give(Us, Row(AncientMedusa, percent: 100, seconds: 30), skill: Cast);

        Kill(summon, Us);
        StepFrames(2);
        // Until a copy is raised, TargetPlayer is the wearer, so this proves the summon's death
        // was passed over.
        Assert.Same(Us, medusa.TargetPlayer);
        Kill(Them, Us);
        StepFrames(2);
        var first = medusa.TargetPlayer;
        // Readies the skill again, so only the once-per-hero rule can stop a second copy.
        Us.m_SkillInven.FindSkillInst(Cast)!.SetCooldown(0);
        StepFrames(2);

        Assert.Equal((Them.CardData, first), (first!.CardData, medusa.TargetPlayer));
    }
}
